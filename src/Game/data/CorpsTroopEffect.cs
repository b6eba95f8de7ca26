namespace MergeLegion.Game.Data;

/// <summary>What a kind's troops do besides their damage.</summary>
public enum CorpsTroopEffect
{
    None = 0,
    /// <summary>Hits may be critical.</summary>
    CriticalHit = 1,
    /// <summary>Hits heal the hero.</summary>
    HealHero = 2,
}
