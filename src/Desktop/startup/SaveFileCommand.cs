/*
 * Runs a save export or import without a window, by building runtime options around the data
 * folder's storage with silent audio and handing them to SaveCommands, whose result becomes the
 * return value.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Game;

namespace MergeLegion.Desktop.Startup;

/// <summary>--export-save and --import-save: the data folder's game to or from a save text, no window.</summary>
public static class SaveFileCommand
{
    public static int Run(LaunchOptions options, FolderClaim claim)
    {
        using var log = GameStartup.OpenLog(options);
        var storage = new FileStorage(GameStartup.DataDirectory(options), log);
        // The claim guards the storage before SaveCommands gets to use it.
        claim.Guard(storage, log);
        var runtimeOptions = new RuntimeOptions
        {
            Storage = storage,
            Assets = GameStartup.LocateAssets(),
            Audio = new SilentAudioBackend(),
            Log = log,
        };
        // Export is chosen whenever its path is set; otherwise ImportSavePath must not be null.
        return options.ExportSavePath is { } export
            ? SaveCommands.Export(runtimeOptions, export, Console.Error)
            : SaveCommands.Import(runtimeOptions, options.ImportSavePath!, Console.Out, Console.Error);
    }
}
