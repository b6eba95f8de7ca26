using System.Text;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Standard output and error that can never end the game: a full disk under a redirected
/// stream, /dev/full or a closed pipe loses the line, not the run.
/// </summary>
public sealed class QuietConsole : TextWriter
{
    private readonly TextWriter _inner;

    private QuietConsole(TextWriter inner) { _inner = inner; }

    /// <summary>Puts both streams behind writers that swallow their failures.</summary>
    public static void Install()
    {
        Console.SetOut(TextWriter.Synchronized(new QuietConsole(Console.Out)));
        Console.SetError(TextWriter.Synchronized(new QuietConsole(Console.Error)));
    }

    public override Encoding Encoding => _inner.Encoding;

    private void Try(Action<TextWriter> write)
    {
        try { write(_inner); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException) { /* the line is lost */ }
    }

    public override void Write(char value) => Try(w => w.Write(value));
    public override void Write(string? value) => Try(w => w.Write(value));
    public override void Write(char[] buffer, int index, int count) => Try(w => w.Write(buffer, index, count));
    public override void WriteLine() => Try(w => w.WriteLine());
    public override void WriteLine(string? value) => Try(w => w.WriteLine(value));
    public override void Flush() => Try(w => w.Flush());
}
