using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The runtime's notes of the methods a start compiled (startup.jit in the data folder), which
/// it reads at the start and writes at the end of the process itself, opening the name as it
/// finds it. So the name is made a private plain file of its own first: a link, a FIFO (whose
/// read would hang the start), a device or a second hard link of another file is dropped (the
/// name only: what it led to is never touched) and a new file is made in its place; a folder
/// there means no notes are kept this run.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jit";

    /// <summary>Starts the notes; what had to be done about the name (for the log), or null when nothing.</summary>
    public static string? Start(string folder)
    {
        var problem = Prepare(Path.Combine(folder, FileName), out var usable);
        if (!usable) return problem;
        System.Runtime.ProfileOptimization.SetProfileRoot(folder);
        System.Runtime.ProfileOptimization.StartProfile(FileName);
        return problem;
    }

    /// <summary>
    /// Before the process ends and the runtime writes the notes: whatever took the name during
    /// the run is dropped the same way. Null when the name was still the file of the start.
    /// </summary>
    public static string? Recheck(string folder) => Prepare(Path.Combine(folder, FileName), out _);

    /// <summary>Leaves a private plain file of its own at the path; false in <paramref name="usable"/> when it could not.</summary>
    public static string? Prepare(string path, out bool usable)
    {
        usable = false;
        string? kind;
        try { kind = Kind(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"cannot look at {path}: {e.Message}; no start-up notes this run"; }
        if (kind == "a folder") return $"{path} is a folder; no start-up notes this run";
        try
        {
            if (kind != null) File.Delete(path);
            if (kind != null || !File.Exists(path)) PrivateFiles.CreateNew(path).Dispose();
            usable = true;
            return kind == null ? null : $"{path} was {kind}: the name now holds new start-up notes";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot make {path} a plain file: {e.Message}; no start-up notes this run";
        }
    }

    // A plain file with a second name elsewhere would be written through that name too.
    private static string? Kind(string path)
    {
        if (PrivateFiles.NotRegular(path) is { } kind) return kind;
        return PrivateFiles.Links(path) > 1 ? "a second name of another file" : null;
    }
}
