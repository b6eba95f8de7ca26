using System.Runtime.CompilerServices;
using MergeLegion.Engine;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Platform.Login;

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
    /// <summary>The rewarded-video kit; null for the desktop stand-in.</summary>
    public IAdKit? AdKit { get; init; }
    /// <summary>The login and compliance kits; null for the desktop stand-ins.</summary>
    public ILoginKit? LoginKit { get; init; }
    public IComplianceKit? ComplianceKit { get; init; }
    /// <summary>A run with nobody at the keyboard (a scripted run): the desktop login completes by itself.</summary>
    public bool UnattendedLogin { get; init; }

    private PlatformConfig? _config;

    /// <summary>Kit settings a test gives instead of the asset file.</summary>
    public PlatformConfig? Settings { init => _config = value; }

    /// <summary>The kits' settings, read from the assets once.</summary>
    public PlatformConfig Config(GameRuntime runtime) => _config ??= PlatformConfig.Load(runtime);

    /// <summary>The services of a runtime; the desktop ones when none were installed.</summary>
    public static PlatformServices For(GameRuntime runtime) => ByRuntime.GetValue(runtime, _ => new PlatformServices());

    public static void Install(GameRuntime runtime, PlatformServices services) => ByRuntime.AddOrUpdate(runtime, services);
}
