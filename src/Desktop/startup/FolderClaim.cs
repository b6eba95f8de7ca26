using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// What a start found of its data folder's lock: held (the game plays, and saves while it still
/// holds it), another game's or not to be had (the start refuses and says why), or a read-only
/// folder (the game plays and says it is not saving).
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public DataFolderLock? Lock { get; init; }
    public bool ReadOnly { get; init; }
    /// <summary>Why the game must not start, as the window shows it; null when it may.</summary>
    public string? Refusal { get; init; }

    public bool Claimed => Refusal == null;

    /// <summary>Makes the storage ask the lock before each write, so a folder another game took is never written over.</summary>
    public void Guard(FileStorage storage, ILog log)
    {
        if (Lock is { } held) storage.WriteGuard = () => held.Hold(log);
    }

    /// <summary>What the player is told on screen for the run (the read-only folder); null when nothing.</summary>
    public string? Notice => ReadOnly ? AppLanguages.Text_Folder_Read_Only : null;

    public void Dispose() => Lock?.Dispose();
}
