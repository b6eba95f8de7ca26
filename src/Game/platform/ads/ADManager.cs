using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Platform.Ads;

/// <summary>
/// Starts the ad kit once per run and keeps the advert front across scene loads. A second
/// manager (a start-up scene loaded again) removes itself and starts nothing.
/// </summary>
public sealed class ADManager : Component
{
    public const string NodeName = "ADManager";

    public static ADManager? Instance { get => GameRun.Current.Find<ADManager>(); private set => GameRun.Current.Keep(value); }

    public VidoeScenes vidSce = null!;

    /// <summary>The front's node as the start-up scene holds it: the manager and the video front.</summary>
    public static Node Build()
    {
        var node = new Node(NodeName);
        node.AddComponent<ADManager>();
        node.AddComponent<VidoeScenes>();
        return node;
    }

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } && !ReferenceEquals(Instance, this))
        {
            Node.Destroy(Node);
            return;
        }
        Instance = this;
        var services = PlatformServices.For(Runtime);
        var settings = services.Config(Runtime).ads;
        var kit = services.AdKit ?? DesktopAdKit.Create(Runtime, settings);
        var log = Runtime.Log;
        kit.SetDebugLog(true);
        log.Info($"ad kit consent level {kit.ConsentLevel()}, european traffic {kit.IsEuropeanTraffic()}");
        kit.Start(settings.appId, settings.appKey, new InitListener(log));
        Node.DontDestroyOnLoad();
        vidSce = GetComponent<VidoeScenes>()!;
        vidSce.Bind(kit, settings);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public sealed class InitListener(Engine.IO.ILog log) : IAdInitListener
    {
        public void OnSuccess() => log.Info("ad kit started");
        public void OnFail(string message) => log.Warn("ad kit failed to start: " + message);
    }
}
