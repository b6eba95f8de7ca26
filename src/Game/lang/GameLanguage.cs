using MergeLegion.Engine;

namespace MergeLegion.Game.Lang;

/// <summary>
/// Which language table the game reads now. Switching is immediate for every text read after it;
/// what is already on screen is rebuilt by whoever listens to <see cref="Changed"/>.
/// </summary>
public static class GameLanguage
{
    public static Language Current { get; private set; } = Language.Chinese;

    /// <summary>Raised after the language changed (not when it is set to the one in use).</summary>
    public static event Action<Language>? Changed;

    /// <summary>Hands the language in use to the runtime; called before a runtime is built.</summary>
    public static void Apply() => EngineTexts.Current = EngineTextsFor(Current);

    public static void Use(Language language)
    {
        EngineTexts.Current = EngineTextsFor(language);
        if (language == Current) return;
        Current = language;
        Changed?.Invoke(language);
    }

    /// <summary>The name a balance document gives a unit or a grade, in the language being played.</summary>
    public static string DataName(string documentText) =>
        Current == Language.English && EnglishTexts.DataNames.TryGetValue(documentText, out var english) ? english : documentText;

    private static EngineTextSet EngineTextsFor(Language language) => language == Language.English ? EnglishTexts.Engine : ChineseTexts.Engine;
}
