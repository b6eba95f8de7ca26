using MergeLegion.Engine;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Platform.Ads;

/// <summary>
/// The desktop's rewarded-video kit: a requested advert is ready after the configured delay;
/// showing it puts the game's own house advert over everything. Watched to the end and then
/// closed it raises reward-earned and closed(true); closed early only closed(false). The
/// advert runs on unscaled time, so it plays the same whatever the game's time scale.
/// </summary>
public sealed class DesktopAdKit : Component, IAdKit
{
    public const string NodeName = "DesktopAdvert";
    public const int CanvasOrder = 100;

    public enum AdState { Idle, Loading, Ready, Playing, Watched }

    private AdSettings _settings = new();
    private IRewardedVideoListener? _listener;
    private bool _started;
    private bool _debugLog;
    private string _placement = "";
    private double _readyAt;
    private double _shownAt;
    private DesktopAdvertView? _view;

    public AdState State { get; private set; }

    /// <summary>Seconds the showing advert still runs before its reward is earned; 0 when none is running.</summary>
    public float SecondsLeft => State == AdState.Playing ? MathF.Max(0f, _settings.advertSeconds - (float)(Runtime.Clock.UnscaledTime - _shownAt)) : 0f;

    /// <summary>The kit of a run, on its own canvas kept across scene loads.</summary>
    public static DesktopAdKit Create(GameRuntime runtime, AdSettings settings)
    {
        var node = new Node(NodeName);
        node.DontDestroyOnLoad();
        UIRect.On(node).Stretch();
        node.AddComponent<Canvas>(c => c.SortingOrder = CanvasOrder);
        return node.AddComponent<DesktopAdKit>(k => k._settings = settings);
    }

    public void SetDebugLog(bool on) => _debugLog = on;
    public int ConsentLevel() => 0;
    public bool IsEuropeanTraffic() => false;

    public void Start(string appId, string appKey, IAdInitListener listener)
    {
        // A real kit refuses ids of the wrong form; the stand-in does too, so a broken
        // platform.json shows up on the desktop and not first on a phone.
        if (!IsHex(appId, 14) || !IsHex(appKey, 32))
        {
            listener.OnFail("the app id or app key in " + PlatformConfig.Path + " is not valid");
            return;
        }
        _started = true;
        listener.OnSuccess();
    }

    private static bool IsHex(string? text, int length) =>
        text != null && text.Length == length && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    public void SetRewardedVideoListener(IRewardedVideoListener listener) => _listener = listener;
    public void SetPlacementCustomData(string placementId, IReadOnlyDictionary<string, string> data) { }

    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        if (!_started)
        {
            _listener?.OnLoadFailed(placementId, 1, "the kit is not started");
            return;
        }
        // One advert at a time: a load while one is loading, ready or on screen changes nothing.
        if (State != AdState.Idle) return;
        _placement = placementId;
        State = AdState.Loading;
        _readyAt = Runtime.Clock.UnscaledTime + Math.Max(0f, _settings.loadSeconds);
        Debug($"loading an advert for {placementId}");
    }

    public bool IsRewardedVideoReady(string placementId) => State == AdState.Ready && placementId == _placement;

    public void ShowRewardedVideo(string placementId)
    {
        if (!IsRewardedVideoReady(placementId))
        {
            _listener?.OnPlayFailed(placementId, 2, "no advert is ready");
            return;
        }
        State = AdState.Playing;
        _shownAt = Runtime.Clock.UnscaledTime;
        _view = DesktopAdvertView.Build(Node, Runtime, Close, ClaimReward);
        _view.Show(SecondsLeft, _settings.advertSeconds, watched: false);
        _listener?.OnPlayStart(placementId);
    }

    public string RewardedVideoStatus(string placementId) => placementId == _placement ? State.ToString() : AdState.Idle.ToString();

    protected override void Update()
    {
        var now = Runtime.Clock.UnscaledTime;
        switch (State)
        {
            case AdState.Loading when now >= _readyAt:
                State = AdState.Ready;
                _listener?.OnLoaded(_placement);
                break;
            case AdState.Playing:
                if (SecondsLeft <= 0f)
                {
                    State = AdState.Watched;
                    _listener?.OnPlayEnd(_placement);
                }
                _view?.Show(SecondsLeft, _settings.advertSeconds, State == AdState.Watched, now - _shownAt);
                HandleKeys();
                break;
            case AdState.Watched:
                _view?.Show(0f, _settings.advertSeconds, watched: true, now - _shownAt);
                HandleKeys();
                break;
        }
    }

    private void HandleKeys()
    {
        var keys = Runtime.Keyboard;
        if (keys.GetKeyDown(Key.Escape)) Close();
        else if (keys.GetKeyDown(Key.Enter)) ClaimReward();
    }

    /// <summary>The claim button: only a watched advert can be claimed.</summary>
    public void ClaimReward()
    {
        if (State == AdState.Watched) Close();
    }

    /// <summary>The close button: closes at any time; only a watched advert earns its reward.</summary>
    public void Close()
    {
        if (State is not (AdState.Playing or AdState.Watched)) return;
        var rewarded = State == AdState.Watched;
        State = AdState.Idle;
        if (_view != null) Node.Destroy(_view.Root);
        _view = null;
        Debug(rewarded ? "advert watched to the end" : "advert closed early");
        if (rewarded) _listener?.OnReward(_placement);
        _listener?.OnClosed(_placement, rewarded);
    }

    private void Debug(string line)
    {
        if (_debugLog) Runtime.Log.Info("desktop ad kit: " + line);
    }
}
