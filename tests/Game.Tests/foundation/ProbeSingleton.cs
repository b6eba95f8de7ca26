using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A one-instance component that counts its own creation hooks.</summary>
internal sealed class ProbeSingleton : Singleton<ProbeSingleton>
{
    public int AwakeCalls;

    protected override void Awake()
    {
        AwakeCalls++;
        base.Awake();
    }
}
