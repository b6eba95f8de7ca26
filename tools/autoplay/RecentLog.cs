using MergeLegion.Engine.IO;

namespace MergeLegion.Autoplay;

/// <summary>The game's log during an autoplay: only the latest lines are kept, so hours of autosave notes do not count as the game's memory.</summary>
public sealed class RecentLog(int keep = 200) : ILog
{
    private readonly Queue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public void Info(string message) => Add("info: " + message);
    public void Warn(string message) => Add("warn: " + message);
    public void Error(string message) => Add("error: " + message);

    private void Add(string line)
    {
        if (_lines.Count == keep) _lines.Dequeue();
        _lines.Enqueue(line);
    }
}
