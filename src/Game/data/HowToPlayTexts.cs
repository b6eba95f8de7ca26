namespace MergeLegion.Game.Data;

/// <summary>The how-to-play page's texts: the rules the board does not show, and the desktop keys.</summary>
public static class HowToPlayTexts
{
    public static string Title => AppLanguages.Text_HowTo_Title;
    public static string Button => AppLanguages.Text_HowTo_Button;
    public static string Close => AppLanguages.Text_HowTo_Close;
    public static string Keys => AppLanguages.Text_HowTo_Keys;

    /// <summary>A rule a card, broken by hand where the sense allows, in the order a new player meets them.</summary>
    public static string[] Rules => new[]
    {
        AppLanguages.Text_HowTo_Rule_Summon,
        AppLanguages.Text_HowTo_Rule_Merge,
        AppLanguages.Text_HowTo_Rule_Barracks,
        AppLanguages.Text_HowTo_Rule_Hero,
        AppLanguages.Text_HowTo_Rule_Map,
        AppLanguages.Text_HowTo_Rule_Shop,
    };

    /// <summary>The holy spring's rule: its card shows once the spring has shown itself.</summary>
    public static string RebirthRule => AppLanguages.Text_HowTo_Rule_Rebirth;

    /// <summary>The key and what it does; key caps other than Space read the same in every language.</summary>
    public static (string key, string does)[] KeyList => new[]
    {
        (AppLanguages.Text_HowTo_Key_Space, AppLanguages.Text_HowTo_Does_Summon), ("1–4", AppLanguages.Text_HowTo_Does_Tabs),
        ("A", AppLanguages.Text_HowTo_Does_AutoMerge), ("M", AppLanguages.Text_HowTo_Does_Mute),
        ("Esc", AppLanguages.Text_HowTo_Does_Close), ("Enter", AppLanguages.Text_HowTo_Does_Confirm),
        ("F11", AppLanguages.Text_HowTo_Does_FullScreen), ("F12", AppLanguages.Text_HowTo_Does_Screenshot),
    };
}
