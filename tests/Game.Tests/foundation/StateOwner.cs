namespace MergeLegion.Game.Tests.Foundation;

/// <summary>The owner of a test machine: a log of every state call, with what the machine showed at that moment.</summary>
internal sealed class StateOwner
{
    public readonly List<string> Log = new();
}
