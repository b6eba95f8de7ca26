/*
 * A concrete LoggingState without behaviour of its own, logging under "Idle".
 */
namespace MergeLegion.Game.Tests.Foundation;

internal class IdleState : LoggingState { }
