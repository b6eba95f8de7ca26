namespace MergeLegion.Desktop.Startup;

/// <summary>What a second start on a data folder another game already plays in tells the player.</summary>
public static class FolderInUse
{
    /// <summary>The exit code of a start that found the folder in use.</summary>
    public const int ExitCode = 3;

    public static string OnScreen(string folder) =>
        $"圣水军团已经在运行了。\n\n同一个存档只能打开一个游戏，\n请回到已经打开的游戏窗口。\n\n存档目录：{folder}\n\n（按 Enter 或 Esc 关闭）";

    public static string OnStderr(string folder) =>
        $"圣水军团已经在运行，同一个存档目录只能打开一个游戏：{folder}\n" +
        $"MergeLegion is already running on this data folder ({folder}); close it first, or start with another --data-dir.";
}
