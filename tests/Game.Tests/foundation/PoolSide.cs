namespace MergeLegion.Game.Tests.Foundation;

/// <summary>Which of the two pool managers a case runs against.</summary>
public enum PoolSide { Fx, Global }
