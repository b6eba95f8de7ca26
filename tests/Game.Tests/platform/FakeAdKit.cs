/*
 * Keeps an ordered log of ad calls in memory and answers readiness from a flag the test sets.
 * Loading and showing raise no event by themselves, so a test does that through the stored
 * listener.
 */
using MergeLegion.Game.Platform.Ads;

namespace MergeLegion.Game.Tests.Platform;

/// <summary>An ad kit the test drives: it records the game's calls and raises events on demand.</summary>
public sealed class FakeAdKit : IAdKit
{
    public readonly List<string> Calls = new();
    public IRewardedVideoListener? Listener;
    public bool Ready;
    public string Placement = "";

    public void SetDebugLog(bool on) => Calls.Add("debug");
    public int ConsentLevel() => 0;
    public bool IsEuropeanTraffic() => false;
    /// <summary>
    /// Reports success before returning, so initialisation is over within the call and needs no
    /// extra frame.
    /// </summary>
    public void Start(string appId, string appKey, IAdInitListener listener) { Calls.Add("start"); listener.OnSuccess(); }
    public void SetRewardedVideoListener(IRewardedVideoListener listener) { Calls.Add("listener"); Listener = listener; }
    public void SetPlacementCustomData(string placementId, IReadOnlyDictionary<string, string> data) { }
    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras) { Calls.Add("load"); Placement = placementId; }
    public bool IsRewardedVideoReady(string placementId) => Ready;
    /// <summary>
    /// Showing uses up the ready advert: the test must set Ready again before a second one counts
    /// as loaded.
    /// </summary>
    public void ShowRewardedVideo(string placementId) { Calls.Add("show"); Ready = false; }
    public string RewardedVideoStatus(string placementId) => "";

    public int Count(string call) => Calls.Count(c => c == call);
}
