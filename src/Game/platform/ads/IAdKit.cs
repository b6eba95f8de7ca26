namespace MergeLegion.Game.Platform.Ads;

/// <summary>
/// The rewarded-video ad kit as the game calls it. A real kit binding or the desktop stand-in
/// sits behind it; its listeners may be called on any thread.
/// </summary>
public interface IAdKit
{
    void SetDebugLog(bool on);
    int ConsentLevel();
    bool IsEuropeanTraffic();
    void Start(string appId, string appKey, IAdInitListener listener);
    void SetRewardedVideoListener(IRewardedVideoListener listener);
    void SetPlacementCustomData(string placementId, IReadOnlyDictionary<string, string> data);
    void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras);
    bool IsRewardedVideoReady(string placementId);
    void ShowRewardedVideo(string placementId);
    string RewardedVideoStatus(string placementId);
}

public interface IAdInitListener
{
    void OnSuccess();
    void OnFail(string message);
}

/// <summary>The kit's rewarded-video events (its ad-source events are of no interest to the game).</summary>
public interface IRewardedVideoListener
{
    void OnLoaded(string placementId);
    void OnLoadFailed(string placementId, int code, string message);
    void OnPlayStart(string placementId);
    void OnPlayEnd(string placementId);
    void OnPlayFailed(string placementId, int code, string message);
    void OnClosed(string placementId, bool rewarded);
    void OnClicked(string placementId);
    void OnReward(string placementId);
}
