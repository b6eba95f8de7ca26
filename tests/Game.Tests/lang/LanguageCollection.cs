using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Tests.Lang;

/// <summary>
/// Tests that switch the game's language: the language is one for the whole process, so they run
/// alone, after the parallel ones, and put Chinese back when done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LanguageCollection
{
    public const string Name = "switches the language";
}

/// <summary>Plays English for the length of a test.</summary>
public sealed class InEnglish : IDisposable
{
    public InEnglish() => GameLanguage.Use(Language.English);

    public void Dispose() => GameLanguage.Use(Language.Chinese);
}
