namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The Windows package is one program with OpenAL Soft beside it (kept apart so a player may
/// replace it). Started on its own, as from inside the zip, the game plays without sound, so the
/// player is told to extract the folder first.
/// </summary>
public static class PackageFiles
{
    public const string SoundLibrary = "openal.dll";

    /// <summary>Whether this start of the packaged program lacks the sound library beside it.</summary>
    /// <param name="singleFile">the program is the package's single file (a development build keeps its libraries elsewhere)</param>
    public static bool StartedAlone(bool windows, bool singleFile, string? programPath, Func<string, bool> fileExists)
    {
        if (!windows || !singleFile || string.IsNullOrEmpty(programPath)) return false;
        var folder = Path.GetDirectoryName(programPath);
        return folder != null && !fileExists(Path.Combine(folder, SoundLibrary));
    }

    /// <summary>Tells the player, in a message box, when the packaged program was started alone.</summary>
    public static void CheckBeside(Action<string> log)
    {
        // A single-file build has no location for its own assembly: that is what is asked here.
#pragma warning disable IL3000
        var singleFile = string.IsNullOrEmpty(typeof(PackageFiles).Assembly.Location);
#pragma warning restore IL3000
        if (!StartedAlone(OperatingSystem.IsWindows(), singleFile, Environment.ProcessPath, File.Exists)) return;
        log($"{SoundLibrary} is not beside {Environment.ProcessPath}: started outside its folder, playing silently");
        SystemMessageBox.Warn(MainWindow.Title, MergeLegion.Game.Data.AppLanguages.Text_Extract_First);
    }
}
