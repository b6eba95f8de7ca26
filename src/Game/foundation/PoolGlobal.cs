namespace MergeLegion.Game.Foundation;

/// <summary>The pool of units, enemies and skill rows.</summary>
public sealed class PoolGlobal : PoolManager<PoolGlobal> { }
