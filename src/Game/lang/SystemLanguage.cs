using System.Globalization;

namespace MergeLegion.Game.Lang;

/// <summary>
/// The language a first start takes from the system: Chinese for any Chinese locale, English for
/// any other named one, and Chinese (the design's language) when none is named, so that a bare
/// environment such as CI sees the design's texts unless it asks.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The POSIX variables in the order the C library consults them for messages.</summary>
    private static readonly string[] PosixVariables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    public static Language Detect() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? FromPosix(Environment.GetEnvironmentVariable)
            : FromCulture(CultureInfo.CurrentUICulture.Name);

    /// <summary>From the locale variables; LANGUAGE is a colon list whose first entry counts.</summary>
    public static Language FromPosix(Func<string, string?> variable)
    {
        foreach (var name in PosixVariables)
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (first == null) continue;
            // C and POSIX name no language.
            if (first is "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) return Language.Chinese;
            return IsChinese(first) ? Language.Chinese : Language.English;
        }
        return Language.Chinese;
    }

    /// <summary>From a culture name such as "zh-Hans-CN" or "en-US"; the invariant culture ("") names none.</summary>
    public static Language FromCulture(string cultureName) =>
        string.IsNullOrWhiteSpace(cultureName) || IsChinese(cultureName) ? Language.Chinese : Language.English;

    private static bool IsChinese(string locale) =>
        locale.Split('-', '_', '.', '@')[0].Equals("zh", StringComparison.OrdinalIgnoreCase);
}
