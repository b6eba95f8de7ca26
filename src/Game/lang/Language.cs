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

    /// <summary>The language's name as its own readers write it: the switch offers each in its own words.</summary>
    public static string NativeName(this Language language) => language == Language.English ? "English" : "中文";

    /// <summary>The one to switch to (there are two).</summary>
    public static Language Other(this Language language) => language == Language.English ? Language.Chinese : Language.English;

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
