/*
 * Adds only a distinct type to LoggingState, whose behaviour it inherits whole.
 */
namespace MergeLegion.Game.Tests.Foundation;

internal sealed class AttackState : LoggingState { }
