using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>What a second start on a data folder another game already plays in tells the player.</summary>
public static class FolderInUse
{
    /// <summary>The exit code of a start that found the folder in use.</summary>
    public const int ExitCode = 3;

    public static string OnScreen(string folder) => string.Format(AppLanguages.Text_Folder_In_Use, folder);

    public static string OnStderr(string folder) => string.Format(AppLanguages.Text_Folder_In_Use_Console, folder);
}
