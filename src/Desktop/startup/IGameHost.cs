using MergeLegion.Engine;

namespace MergeLegion.Desktop.Startup;

/// <summary>A created game as the window sees it: a runtime to step and draw.</summary>
public interface IGameHost : IDisposable
{
    GameRuntime Runtime { get; }

    /// <summary>Why the game could not start although it was created (a bad configuration), or null.</summary>
    string? StartupError { get; }
}
