namespace MergeLegion.Game.Data;

/// <summary>The how-to-play page's texts: the rules the board does not show, and the desktop keys.</summary>
public static class HowToPlayTexts
{
    public static readonly string Title = "玩法";
    public static readonly string Button = "玩法";
    public static readonly string Close = "知道了";
    public static readonly string Keys = "按键";

    /// <summary>A rule a card, broken by hand where the sense allows, in the order a new player meets them.</summary>
    public static readonly string[] Rules =
    {
        "点圣水（或按空格）召唤士兵，\n圣水会慢慢补满",
        "拖动两个同级士兵，合成更高一级；\n每个兵种只有最高级的一个出战",
        "兵营升级：格子更多，部队伤害更高；\n兵营 25 级、50 级开启技能",
        "英雄 25 级、50 级开启圣物",
        "第 10 关起可以打开地图",
        "看满 10 次广告后，\n商店的免费奖励才能领取",
    };

    /// <summary>The key and what it does.</summary>
    public static readonly (string key, string does)[] KeyList =
    {
        ("空格", "召唤士兵"), ("1–4", "切换兵种"),
        ("A", "自动合成"), ("M", "静音"),
        ("Esc", "关闭窗口"), ("Enter", "确认"),
        ("F11", "全屏"), ("F12", "截图"),
    };
}
