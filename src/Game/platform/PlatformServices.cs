using System.Runtime.CompilerServices;
using MergeLegion.Engine;

namespace MergeLegion.Game.Platform;

/// <summary>
/// The outside services a run talks to: the machine's clock, the trusted-time plugin and the
/// platform kits. The desktop gets its stand-ins; tests install fakes before the first scene.
/// </summary>
public sealed class PlatformServices
{
    private static readonly ConditionalWeakTable<GameRuntime, PlatformServices> ByRuntime = new();

    public IDeviceClock DeviceClock { get; init; } = SystemDeviceClock.Shared;
    public ITimePlugin TimePlugin { get; init; } = new NoTimePlugin();

    /// <summary>The services of a runtime; the desktop ones when none were installed.</summary>
    public static PlatformServices For(GameRuntime runtime) => ByRuntime.GetValue(runtime, _ => new PlatformServices());

    public static void Install(GameRuntime runtime, PlatformServices services) => ByRuntime.AddOrUpdate(runtime, services);
}
