namespace MergeLegion.Game.Foundation;

/// <summary>The pool of short-lived effects.</summary>
public sealed class PoolFx : PoolManager<PoolFx> { }
