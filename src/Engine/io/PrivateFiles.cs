namespace MergeLegion.Engine.IO;

/// <summary>
/// Files and folders only this user may read. New files are always created fresh (create-new,
/// never opening what is already there), so a link planted at the name is never followed.
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode GroupAndOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder as 0700, or takes group and other rights off an existing one. Failures are logged, not thrown.</summary>
    public static void EnsureFolder(string path, ILog log)
    {
        try
        {
            if (OperatingSystem.IsWindows()) { Directory.CreateDirectory(path); return; }
            if (!Directory.Exists(path)) { Directory.CreateDirectory(path, OwnerFolder); return; }
            var mode = File.GetUnixFileMode(path);
            if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(path, mode & ~GroupAndOthers);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot make the data folder {path} private: {e.Message}");
        }
    }

    /// <summary>Takes group and other rights off every plain file in the folder (links are left alone: their targets are not ours). Failures are logged.</summary>
    public static void TightenFiles(string folder, ILog log)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                var info = new FileInfo(path);
                if (info.LinkTarget != null) continue;
                try
                {
                    var mode = info.UnixFileMode;
                    if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(path, mode & ~GroupAndOthers);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warn($"cannot make {path} private: {e.Message}"); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warn($"cannot list {folder}: {e.Message}"); }
    }

    /// <summary>Opens a new file for writing, readable by this user only; throws <see cref="IOException"/> when anything (a file, a link) already has the name.</summary>
    public static FileStream CreateNew(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
        return new FileStream(path, options);
    }

    /// <summary>Whether anything has the name: a file, a folder, or a link (even one pointing nowhere).</summary>
    public static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
