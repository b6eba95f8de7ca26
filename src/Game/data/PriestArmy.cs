namespace MergeLegion.Game.Data;

/// <summary>One priest unit level.</summary>
public sealed class PriestArmy : CorpsLevelRecord { }
