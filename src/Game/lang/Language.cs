namespace MergeLegion.Game.Lang;

/// <summary>The languages the game is written in. Chinese is the design's own and the default.</summary>
public enum Language
{
    Chinese,
    English,
}

public static class LanguageCodes
{
    /// <summary>The short code kept in the preferences and taken by <c>--lang</c>.</summary>
    public static string Code(this Language language) => language == Language.English ? "en" : "zh";

    /// <summary>"zh" or "en" (any case, a region such as "zh-CN" allowed); anything else is no language.</summary>
    public static Language? Parse(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        var lang = code.Trim().Split('-', '_', '.', '@')[0].ToLowerInvariant();
        return lang switch
        {
            "zh" => Language.Chinese,
            "en" => Language.English,
            _ => null,
        };
    }
}
