using Microsoft.Xna.Framework;

namespace MergeLegion.Desktop.Startup;

/// <summary>Pauses the game while its window is minimised or hidden and resumes it when the window is back.</summary>
public sealed class PauseWhenHidden : GameComponent
{
    private readonly MainWindow _window;
    private bool _hidden;

    public PauseWhenHidden(MainWindow window) : base(window) { _window = window; }

    public override void Update(GameTime gameTime)
    {
        var hidden = WindowVisibilityWatch.IsHidden;
        if (hidden == _hidden) return;
        _hidden = hidden;
        _window.OnHidden(hidden);
    }
}
