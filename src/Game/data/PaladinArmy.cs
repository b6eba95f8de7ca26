namespace MergeLegion.Game.Data;

/// <summary>One paladin unit level.</summary>
public sealed class PaladinArmy : CorpsLevelRecord { }
