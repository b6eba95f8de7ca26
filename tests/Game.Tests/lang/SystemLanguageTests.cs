/*
 * Checks how a language is picked from locale variables, from a culture name and from a language
 * code. The inputs are passed in as arguments, so neither the machine's own locale nor the game's
 * current language plays a part, and the class needs no language collection.
 */
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Tests.Lang;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL and LC_MESSAGES win over LANG, and LANGUAGE wins over LANG and even over LC_ALL=C.
    /// LANGUAGE is a list whose first non-empty entry decides: ":zh_CN" gives Chinese.
    /// </summary>
    public static TheoryData<string, Language> Posix => new()
    {
        { "", Language.Chinese },
        { "LANG=C", Language.Chinese },
        { "LANG=POSIX", Language.Chinese },
        { "LANG=C.UTF-8", Language.Chinese },
        { "LANG=zh_CN.UTF-8", Language.Chinese },
        { "LANG=zh_TW.Big5", Language.Chinese },
        { "LANG=en_US.UTF-8", Language.English },
        { "LANG=de_DE.UTF-8", Language.English },
        { "LANG=en_US.UTF-8 LC_MESSAGES=zh_CN.UTF-8", Language.Chinese },
        { "LANG=zh_CN.UTF-8 LC_ALL=fr_FR.UTF-8", Language.English },
        { "LANG=zh_CN.UTF-8 LANGUAGE=en_GB:zh_CN", Language.English },
        { "LANG=en_US.UTF-8 LANGUAGE=:zh_CN", Language.Chinese },
        { "LC_ALL=C LANGUAGE=en", Language.English },
    };

    [Theory]
    [MemberData(nameof(Posix))]
    public void The_locale_variables_choose_the_language(string environment, Language expected)
    {
        var vars = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        // An unset variable reads as null, so the empty case answers null to any name asked.
        Assert.Equal(expected, SystemLanguage.FromPosix(name => vars.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("zh-Hans-CN", Language.Chinese)]
    [InlineData("zh-TW", Language.Chinese)]
    [InlineData("en-US", Language.English)]
    [InlineData("ja-JP", Language.English)]
    [InlineData("", Language.Chinese)]
    public void The_ui_culture_chooses_the_language(string culture, Language expected) =>
        Assert.Equal(expected, SystemLanguage.FromCulture(culture));

    /// <summary>
    /// Case and region do not matter. An unknown or empty code gives null, not a default language,
    /// unlike FromCulture, where empty means Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh", Language.Chinese)]
    [InlineData("EN", Language.English)]
    [InlineData("en-GB", Language.English)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_language_code_is_read(string? code, Language? expected) => Assert.Equal(expected, LanguageCodes.Parse(code));
}
