using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Platform.Ads;

/// <summary>
/// Loads and shows the one rewarded-video placement and turns the kit's events into one result
/// per show request: true once when the reward is earned, otherwise false once when the advert
/// closes or fails. Events reach the game thread through the runtime's queue; an event that
/// comes after its request was answered (a second reward, a late reward) pays nobody.
/// </summary>
public sealed class VidoeScenes : Component
{
    /// <summary>The advert front's state in one run.</summary>
    private sealed class RunState
    {
        public string PlacementId = "", Scenario = "";
        public Action<bool>? Rewarded;
        public AdCallbackListener? Listener;
        public IAdKit? Kit;
        public Request? Showing;
    }

    private static RunState State => GameRun.Current.Part<RunState>();

    public static string mPlacementId_rewardvideo_all { get => State.PlacementId; set => State.PlacementId = value; }
    public static string showingScenario { get => State.Scenario; set => State.Scenario = value; }

    /// <summary>The completion of the request whose advert is showing; cleared once it is answered.</summary>
    public static Action<bool>? acRewarded { get => State.Rewarded; private set => State.Rewarded = value; }
    public static AdCallbackListener? callbackListener { get => State.Listener; private set => State.Listener = value; }

    private static readonly Dictionary<string, string> CustomData = new() { ["placement_custom_key"] = "placement_custom" };
    private static readonly Dictionary<string, string> LoadExtras = new() { ["UserId"] = "test_user_id", ["UserExtraData"] = "test_user_extra_data" };

    private static IAdKit? _kit { get => State.Kit; set => State.Kit = value; }
    private static Request? _showing { get => State.Showing; set => State.Showing = value; }

    /// <summary>Whether an advert is on screen now, waiting for its events.</summary>
    public static bool IsShowing => _showing != null;

    internal void Bind(IAdKit kit, AdSettings settings)
    {
        _kit = kit;
        mPlacementId_rewardvideo_all = settings.placementId;
        showingScenario = settings.scenarioId;
    }

    protected override void Start()
    {
        // Only the manager's own front loads; a discarded duplicate does nothing more.
        if (_kit != null && ReferenceEquals(ADManager.Instance?.vidSce, this)) loadVideo();
    }

    public static void loadVideo()
    {
        if (_kit == null) return;
        if (callbackListener == null)
        {
            callbackListener = new AdCallbackListener(GameRuntime.Current!);
            _kit.SetRewardedVideoListener(callbackListener);
        }
        _kit.SetPlacementCustomData(mPlacementId_rewardvideo_all, CustomData);
        _kit.LoadRewardedVideo(mPlacementId_rewardvideo_all, LoadExtras);
    }

    /// <summary>
    /// Shows an advert when one is ready; <paramref name="completion"/> hears true once if the
    /// reward is earned, else false once. With none ready (or one already showing) it hears
    /// false at once and a load starts.
    /// </summary>
    public void showVideo(Action<bool> completion)
    {
        if (_kit != null && _showing == null && _kit.IsRewardedVideoReady(mPlacementId_rewardvideo_all))
        {
            _showing = new Request(completion);
            acRewarded = completion;
            _kit.ShowRewardedVideo(mPlacementId_rewardvideo_all);
            return;
        }
        if (_showing == null) loadVideo();
        completion(false);
    }

    /// <summary>Asks the kit for readiness and status; the answers are not used.</summary>
    public void isReady()
    {
        if (_kit == null) return;
        _ = _kit.IsRewardedVideoReady(mPlacementId_rewardvideo_all);
        _ = _kit.RewardedVideoStatus(mPlacementId_rewardvideo_all);
    }

    private static void Rewarded()
    {
        if (_showing is not { Answered: false } request) return;
        request.Answer(true);
    }

    private static void Ended()
    {
        if (_showing is not { } request) return;
        _showing = null;
        acRewarded = null;
        if (!request.Answered) request.Answer(false);
        loadVideo();
    }

    private sealed class Request(Action<bool> completion)
    {
        public bool Answered { get; private set; }
        public void Answer(bool rewarded)
        {
            Answered = true;
            completion(rewarded);
        }
    }

    /// <summary>The kit's events, handed to the game thread.</summary>
    public sealed class AdCallbackListener(GameRuntime runtime) : IRewardedVideoListener
    {
        public void OnLoaded(string placementId) { }
        public void OnLoadFailed(string placementId, int code, string message) => runtime.Post(() => runtime.Log.Info($"advert load failed: {code} {message}"));
        public void OnPlayStart(string placementId) { }
        public void OnPlayEnd(string placementId) { }
        public void OnPlayFailed(string placementId, int code, string message) => runtime.Post(Ended);
        public void OnClosed(string placementId, bool rewarded) => runtime.Post(Ended);
        public void OnClicked(string placementId) { }
        public void OnReward(string placementId) => runtime.Post(Rewarded);
    }
}
