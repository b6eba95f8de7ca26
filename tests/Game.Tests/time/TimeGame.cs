/*
 * Builds a GameHarness whose platform reads the time from a FakeDeviceClock, and gives tests short
 * ways to the prefs, save data and TimeManager. Passing the same storage to a later instance plays
 * a restart; Dispose ends the harness without a quit notice.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

/// <summary>The game scene on a fake machine clock; counts the shop refreshes the day change posts.</summary>
public sealed class TimeGame : IDisposable
{
    public TimeGame(FakeDeviceClock clock, MemoryStorage? storage = null, ITimePlugin? plugin = null, string startScene = GameSceneBuilder.SceneName)
    {
        Clock = clock;
        Game = new GameHarness(storage, scene: new GameSceneBuilder.Options { AutoMergeLoop = false }, startScene: startScene,
            platform: new PlatformServices { DeviceClock = clock, TimePlugin = plugin ?? new NoTimePlugin() });
        // The clock needs the runtime, which exists only once the harness is built; until this
        // call it stands still at its Base.
        clock.Attach(Game.Runtime);
        // Counting begins here, after the harness is built.
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshShop, _ => ShopRefreshes++);
    }

    public FakeDeviceClock Clock { get; }
    public GameHarness Game { get; }
    public int ShopRefreshes { get; private set; }
    public Prefs Prefs => Game.Runtime.Prefs;
    public UserData Save => UserData.Instance!;
    public TimeManager Time => TimeManager.Instance!;

    public void Dispose() => Game.Dispose();
}
