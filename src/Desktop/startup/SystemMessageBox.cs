using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The system's own message box, for what a Windows player must see before or without the game's
/// window: a windowed program has no console to print to. Elsewhere it does nothing.
/// </summary>
public static partial class SystemMessageBox
{
    private const uint Ok = 0x0, IconWarning = 0x30, IconError = 0x10, SetForeground = 0x10000;

    public static void Warn(string title, string text) => Show(title, text, IconWarning);

    public static void Error(string title, string text) => Show(title, text, IconError);

    private static void Show(string title, string text, uint icon)
    {
        if (!OperatingSystem.IsWindows()) return;
        try { _ = MessageBoxW(0, text, title, Ok | icon | SetForeground); }
        catch (Exception) { }   // no user32 (a stripped-down system): the log and stderr still say it
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
