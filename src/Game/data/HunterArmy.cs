namespace MergeLegion.Game.Data;

/// <summary>One hunter unit level.</summary>
public sealed class HunterArmy : CorpsLevelRecord { }
