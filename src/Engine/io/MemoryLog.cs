/*
 * Appends each message, prefixed with its level, to one list in call order; Prefs.Peek also logs
 * here, so its warnings stay in memory.
 */
namespace MergeLegion.Engine.IO;

/// <summary>Keeps log lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    public readonly List<string> Lines = new();
    public void Info(string message) => Lines.Add("info: " + message);
    public void Warn(string message) => Lines.Add("warn: " + message);
    public void Error(string message) => Lines.Add("error: " + message);
}
