using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Mesa's software rasteriser (llvmpipe) starts a thread per core by default. For a frame this
/// small, more threads mostly add the cost of handing work out: on 15 cores a full board took
/// 20 ms a frame on one thread, 11.7 on two, 6.8 on four, 4.3 on eight and 4.0 on all, while the
/// CPU per frame rose from 20–23 ms to 28 ms on all. Eight costs about what four do and keeps a
/// large window inside 1/60 s (1080×1800: 13.7 ms a frame on eight, 19.7 on four). Set in the process's native environment before the GL context exists
/// (Mesa reads it once); a value the user set is kept, and other GL drivers ignore the variable.
/// </summary>
public static partial class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Default = 8;

    public static void Limit(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        try
        {
            if (SetEnv(Variable, Default.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0) log($"could not set {Variable}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"could not set {Variable}: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
