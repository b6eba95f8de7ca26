using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Crash;

/// <summary>
/// Watches data.dat while the game runs and remembers every whole version it saw and when.
/// The game replaces the file atomically, so a read sees one version or the next, never half.
/// </summary>
public sealed class SaveWatch(string folder)
{
    private readonly string _path = Path.Combine(folder, SaveGame.SaveFileName);
    private DateTime _stamp;
    private long _size = -1;

    /// <summary>Versions in the order seen, with the watch's time (seconds) each was first seen.</summary>
    public List<(string Text, double SeenAt)> Versions { get; } = new();

    public void Poll(double now)
    {
        try
        {
            var info = new FileInfo(_path);
            if (!info.Exists || (info.LastWriteTimeUtc == _stamp && info.Length == _size)) return;
            var text = File.ReadAllText(_path);
            _stamp = info.LastWriteTimeUtc;
            _size = info.Length;
            if (IsReadable(text) && (Versions.Count == 0 || Versions[^1].Text != text)) Versions.Add((text, now));
        }
        catch (IOException)
        {
            // Replaced while being read: the next poll sees the new one.
        }
    }

    public static bool IsReadable(string? text) => text != null && Json.TryParse<UserData>(text, out _, out _);
}
