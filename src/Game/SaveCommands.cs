using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game;

/// <summary>
/// The save text from the command line: reads the data folder as a start would (nothing is
/// played), then writes the game to a file, or checks one and installs it.
/// </summary>
public static class SaveCommands
{
    /// <summary>Writes the data folder's game to <paramref name="path"/>; 0, or 1 with the reason on <paramref name="error"/>.</summary>
    public static int Export(RuntimeOptions options, string path, TextWriter error)
    {
        using var runtime = Open(options);
        if (SaveGame.Unreachable)
            return Fail(error, "the save cannot be read; nothing exported");
        var bytes = new System.Text.UTF8Encoding(false).GetBytes(SaveTransfer.CurrentText(runtime, DateTime.Now));
        try { WriteExport(path, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(error, $"cannot write {path}: {e.Message}");
        }
        return 0;
    }

    // A file is replaced whole (a full disk leaves an earlier export as it was and no cut file);
    // a link is followed to the file the player pointed it at; a device or a pipe is written straight.
    private static void WriteExport(string path, byte[] bytes)
    {
        if (PrivateFiles.IsStream(path))
        {
            using var straight = new FileStream(path, FileMode.Open, FileAccess.Write);
            straight.Write(bytes);
            return;
        }
        var target = new FileInfo(path).LinkTarget != null ? File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName : path;
        PrivateFiles.Replace(target, stream => stream.Write(bytes));
    }

    /// <summary>Checks the text in <paramref name="path"/> and installs it, keeping the current game aside; 0, or 1 with the reason.</summary>
    public static int Import(RuntimeOptions options, string path, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            // Counted as read: a device or a pipe (/dev/zero) has no length to check first.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (!PrivateFiles.TryReadAll(stream, SaveArchive.MaxTextLength * 4L, out var bytes)) return Fail(error, ArchiveTexts.TooLong);
            text = PrivateFiles.Decode(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(error, $"cannot read {path}: {e.Message}");
        }
        if (!SaveArchive.TryRead(text, out var contents, out var reason)) return Fail(error, reason);
        using var runtime = Open(options);
        // The barracks tables are not read here: a barracks level past its ladder is left to the next start.
        var changed = ImportCheck.PullIntoRange(contents, Array.Empty<BarracksLevelUp>(), GameConfig.Instance);
        if (!SaveTransfer.Install(runtime, contents, DateTime.Now, out var aside, out reason)) return Fail(error, reason);
        output.WriteLine(ArchiveTexts.Summary(contents));
        if (changed.Count > 0) output.WriteLine(ArchiveTexts.OutOfRange(changed));
        output.WriteLine($"imported; the previous game is kept as {runtime.Storage.Directory}/{aside}");
        return 0;
    }

    private static GameRuntime Open(RuntimeOptions options)
    {
        GameLanguage.Apply();
        var runtime = new GameRuntime(options);
        GameRun.Begin(runtime);
        SaveGame.Load();
        SaveGame.LoadCDKey();
        StatsBook.Current.Load(runtime);
        return runtime;
    }

    private static int Fail(TextWriter error, string reason)
    {
        error.WriteLine($"MergeLegion: {reason}");
        return 1;
    }
}
