namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The Windows package is one program with OpenAL Soft beside it (kept apart so a player may
/// replace it). Started on its own, as from inside the zip, the game plays without sound, so the
/// player is told to extract the folder first.
/// </summary>
public static class PackageFiles
{
    public const string Program = "MergeLegion.exe";
    public const string SoundLibrary = "openal.dll";
    // A development build keeps its assembly beside the program; the package's single file does not.
    private const string DevelopmentAssembly = "MergeLegion.dll";

    /// <summary>Whether this start is the packaged program without the sound library beside it.</summary>
    public static bool StartedAlone(bool windows, string? programPath, Func<string, bool> fileExists)
    {
        if (!windows || string.IsNullOrEmpty(programPath)) return false;
        if (!string.Equals(Path.GetFileName(programPath), Program, StringComparison.OrdinalIgnoreCase)) return false;
        var folder = Path.GetDirectoryName(programPath);
        return folder != null && !fileExists(Path.Combine(folder, DevelopmentAssembly)) && !fileExists(Path.Combine(folder, SoundLibrary));
    }

    /// <summary>Tells the player, in a message box, when the packaged program was started alone.</summary>
    public static void CheckBeside(Action<string> log)
    {
        if (!StartedAlone(OperatingSystem.IsWindows(), Environment.ProcessPath, File.Exists)) return;
        log($"{SoundLibrary} is not beside {Environment.ProcessPath}: started outside its folder, playing silently");
        SystemMessageBox.Warn(MainWindow.Title, MergeLegion.Game.Data.AppLanguages.Text_Extract_First);
    }
}
