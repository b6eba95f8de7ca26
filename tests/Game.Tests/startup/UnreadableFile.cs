namespace MergeLegion.Game.Tests.Startup;

/// <summary>
/// A path that is a file but cannot be opened for reading. A mode-0 file does it for a normal
/// user; root reads past modes, so for root it is one of the kernel's write-only settings.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal static class UnreadableFile
{
    private static readonly Lazy<string> Found = new(Find);

    public static string Path => Found.Value;

    private static string Find()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            var file = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ml-unreadable-" + Environment.ProcessId);
            File.WriteAllText(file, "{\"Coin\":999}");
            File.SetUnixFileMode(file, UnixFileMode.None);
            return file;
        }
        foreach (var candidate in new[] { "/sys/bus/pci/rescan", "/sys/kernel/mm/ksm/run", "/sys/power/wakeup_count" })
        {
            if (!File.Exists(candidate)) continue;
            try { using var _ = File.OpenRead(candidate); }
            catch (UnauthorizedAccessException) { return candidate; }
            catch (IOException) { }
        }
        throw new InvalidOperationException("no file on this machine refuses reading to root; the test cannot make its unreadable file");
    }
}
