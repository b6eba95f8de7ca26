using System.Text;

namespace MergeLegion.Engine.IO;

/// <summary>Storage in a real folder. Writes go to a temporary file that is flushed and renamed over the target.</summary>
public sealed class FileStorage : IStorage
{
    private readonly ILog _log;

    public FileStorage(string directory, ILog log)
    {
        Directory = Path.GetFullPath(directory);
        _log = log;
        try { System.IO.Directory.CreateDirectory(Directory); }
        catch (Exception e) { _log.Error($"cannot create data folder {Directory}: {e.Message}"); }
    }

    public string Directory { get; }

    /// <summary>The folder saves live in: $XDG_DATA_HOME/MergeLegion, else ~/.local/share/MergeLegion (the OS app-data folder elsewhere).</summary>
    public static string DefaultDirectory()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "MergeLegion");
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "MergeLegion");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "MergeLegion");
    }

    private string PathOf(string name)
    {
        StorageNames.Check(name);
        return Path.Combine(Directory, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? ReadAllText(string name)
    {
        var path = PathOf(name);
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (Exception e) { _log.Error($"cannot read {path}: {e.Message}"); return null; }
    }

    public StorageRead TryRead(string name, out string text)
    {
        var path = PathOf(name);
        text = "";
        if (!File.Exists(path)) return StorageRead.Missing;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
            return StorageRead.Read;
        }
        catch (Exception e)
        {
            _log.Error($"cannot read {path}: {e.Message}");
            return StorageRead.Failed;
        }
    }

    public bool WriteAllText(string name, string content)
    {
        var path = PathOf(name);
        var temp = path + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = new UTF8Encoding(false).GetBytes(content);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"cannot write {path}: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); } catch { /* the old file is still intact */ }
            return false;
        }
    }

    public bool Move(string from, string to)
    {
        try { File.Move(PathOf(from), PathOf(to), overwrite: true); return true; }
        catch (Exception e) { _log.Error($"cannot rename {from} to {to}: {e.Message}"); return false; }
    }

    public bool Delete(string name)
    {
        try { File.Delete(PathOf(name)); return true; }
        catch (Exception e) { _log.Error($"cannot delete {name}: {e.Message}"); return false; }
    }
}
