namespace MergeLegion.Game.Lang;

/// <summary>
/// Lines the game writes to its log as the design words them. The log is for whoever reads it
/// after a fault, not for the player, so these stay as they are in every language.
/// </summary>
public static class LogTexts
{
    public const string LoggedIn = "已登录";
    public const string NotLoggedIn = "当前未登录";
    public const string MayPlay = "玩家登录后判断当前玩家可以进行游戏";
}
