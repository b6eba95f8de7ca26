namespace MergeLegion.Game.Tests.Foundation;

/// <summary>Derives from <see cref="IdleState"/>: switching by class must look at the exact class.</summary>
internal sealed class AlertIdleState : IdleState { }
