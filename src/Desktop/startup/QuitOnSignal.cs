using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Closes the window on the game thread once the host was asked to quit from outside (a signal,
/// the window destroyed under it); closing runs the quit notices, which save.
/// </summary>
public sealed class QuitOnSignal : GameComponent
{
    private readonly Func<string?> _reason;
    private readonly ILog _log;
    private bool _closing;

    /// <param name="reason">why to quit now, or null to go on</param>
    public QuitOnSignal(Microsoft.Xna.Framework.Game game, Func<string?> reason, ILog log) : base(game)
    {
        _reason = reason;
        _log = log;
    }

    public override void Update(GameTime gameTime)
    {
        if (_closing || _reason() is not { } reason) return;
        _closing = true;
        _log.Info($"{reason}: quitting");
        Game.Exit();
    }
}
