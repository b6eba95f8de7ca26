namespace MergeLegion.Desktop.Startup;

/// <summary>The outcome of creating the game: a host, or the error that stopped it (shown on screen).</summary>
public sealed class StartupResult
{
    public IGameHost? Host { get; init; }
    public Exception? Error { get; init; }
    public required string DataDirectory { get; init; }
}
