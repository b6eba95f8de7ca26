using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Lang;

/// <summary>The language kept in prefs.json ("zh" or "en"); none until the first start keeps one.</summary>
public static class LanguagePreference
{
    public const string Key = "Language";

    /// <summary>The kept language; null when none is kept or the value names no language we have.</summary>
    public static Language? Read(Prefs prefs) => prefs.TryGetString(Key, out var code) ? LanguageCodes.Parse(code) : null;

    public static void Keep(Prefs prefs, Language language) => prefs.SetString(Key, language.Code());

    /// <summary>
    /// The language of this run: the command line's for this run only, else the kept one, else the
    /// system's (which the first start keeps, so a later change of the system's locale does not
    /// switch a game the player knows).
    /// </summary>
    public static Language Choose(Language? forced, Language? kept, Func<Language> system) => forced ?? kept ?? system();
}
