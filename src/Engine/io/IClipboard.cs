namespace MergeLegion.Engine.IO;

/// <summary>The system clipboard, text only.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or "" when there is none.</summary>
    string GetText();
    /// <summary>Replaces the clipboard's text; false when it could not.</summary>
    bool SetText(string text);
}

/// <summary>A clipboard of the process alone (headless runs, tests).</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";
    public string GetText() => _text;
    public bool SetText(string text) { _text = text; return true; }
}
