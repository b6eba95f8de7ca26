using MergeLegion.Engine;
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
        var text = SaveTransfer.CurrentText(runtime, DateTime.Now);
        try { File.WriteAllText(path, text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(error, $"cannot write {path}: {e.Message}");
        }
        return 0;
    }

    /// <summary>Checks the text in <paramref name="path"/> and installs it, keeping the current game aside; 0, or 1 with the reason.</summary>
    public static int Import(RuntimeOptions options, string path, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > SaveArchive.MaxTextLength * 4L) return Fail(error, ArchiveTexts.TooLong);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(error, $"cannot read {path}: {e.Message}");
        }
        if (!SaveArchive.TryRead(text, out var contents, out var reason)) return Fail(error, reason);
        using var runtime = Open(options);
        if (!SaveTransfer.Install(runtime, contents, DateTime.Now, out var aside, out reason)) return Fail(error, reason);
        output.WriteLine(ArchiveTexts.Summary(contents));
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
