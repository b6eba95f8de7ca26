namespace MergeLegion.Game.Data;

/// <summary>One mage unit level.</summary>
public sealed class MageArmy : CorpsLevelRecord { }
