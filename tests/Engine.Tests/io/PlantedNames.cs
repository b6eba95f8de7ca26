using System.Diagnostics;

namespace MergeLegion.Engine.Tests.IO;

/// <summary>What a hostile folder can put where the game expects a plain file of its own.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class PlantedNames
{
    public enum Kind { LinkToOutside, DanglingLink, Fifo, Folder }

    public static readonly Kind[] All = Enum.GetValues<Kind>();

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>; a link leads to <paramref name="outside"/> (or, dangling, to outside + ".nowhere").</summary>
    public static void Plant(Kind kind, string path, string outside)
    {
        switch (kind)
        {
            case Kind.LinkToOutside: File.CreateSymbolicLink(path, outside); break;
            case Kind.DanglingLink: File.CreateSymbolicLink(path, Nowhere(outside)); break;
            case Kind.Folder: Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case Kind.Fifo:
                using (var mkfifo = Process.Start("mkfifo", new[] { path })!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
        }
    }

    /// <summary>Where the dangling link points: the game must never make it.</summary>
    public static string Nowhere(string outside) => outside + ".nowhere";

    /// <summary>The name is still exactly what was planted.</summary>
    public static bool StillPlanted(Kind kind, string path, string outside)
    {
        var info = new FileInfo(path);
        return kind switch
        {
            Kind.LinkToOutside => info.LinkTarget == outside,
            Kind.DanglingLink => info.LinkTarget == Nowhere(outside),
            Kind.Folder => Directory.Exists(Path.Combine(path, "inside")) && info.LinkTarget == null,
            _ => IsFifo(path),
        };
    }

    private static bool IsFifo(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", new[] { "-c", "%F", path }) { RedirectStandardOutput = true })!;
        var type = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return type == "fifo";
    }

    /// <summary>The name is a plain file readable and writable by the user only.</summary>
    public static bool PrivatePlainFile(string path)
    {
        var info = new FileInfo(path);
        return info.Exists && info.LinkTarget == null && !IsFifo(path) && info.UnixFileMode == (UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}

/// <summary>A data folder and a file beside it (outside it) that nothing the game does may read, change or make.</summary>
public sealed class HostileFolder : IDisposable
{
    public HostileFolder(string victim)
    {
        Root = Directory.CreateTempSubdirectory("ml-hostile-").FullName;
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, victim);
    }

    public string Root { get; }
    public string Data => Path.Combine(Root, "data");
    public string Outside => Path.Combine(Root, "outside.txt");
    public string InData(string name) => Path.Combine(Data, name);

    public void Dispose() { try { Directory.Delete(Root, true); } catch (IOException) { } }
}
