namespace MergeLegion.Engine.IO;

/// <summary>Thrown by a test's fault point (<see cref="FileStorage.FaultPoint"/>): the storage lets it through untouched, as a kill would end it.</summary>
public sealed class InjectedFault : Exception
{
    public InjectedFault(string at) : base($"stopped at {at}") { }
}
