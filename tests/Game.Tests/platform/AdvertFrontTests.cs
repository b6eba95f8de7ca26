/*
 * Checks the path of an advert request: showVideo takes a callback, the front asks the kit to
 * show, the kit reports events to its listener, and the next game frame passes one result to the
 * callback. The fake kit counts its calls and shows nothing by itself, so each test sets Ready and
 * raises the events in the order it wants. Events raised without a following Step have not reached
 * the requester yet. A refused request is the exception, as it is answered at once.
 */
using MergeLegion.Game.Platform;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Scenes;


namespace MergeLegion.Game.Tests.Platform;

/// <summary>The advert front over a kit the test drives: one result per show request, on the game thread.</summary>
public class AdvertFrontTests
{
    private sealed class Front : IDisposable
    {
        public readonly FakeAdKit Kit = new();
        public readonly GameHarness Game;
        public readonly List<bool> Results = new();

        public Front(string startScene = GameSceneBuilder.SceneName)
        {
            Game = new GameHarness(startScene: startScene, platform: new PlatformServices { AdKit = Kit });
            // One frame lets the front start, so tests begin with the kit started and its first
            // load already counted.
            Game.Step();
        }

        /// <summary>
        /// A second list lets a test tell the answers of two requests apart; without one they go to
        /// Results.
        /// </summary>
        public void Show(List<bool>? into = null) { var to = into ?? Results; ADManager.Instance!.vidSce.showVideo(to.Add); }
        public IRewardedVideoListener Events => Kit.Listener!;
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_kit_starts_once_and_a_first_advert_is_requested()
    {
        using var f = new Front();
        Assert.Equal(1, f.Kit.Count("start"));
        Assert.Equal(1, f.Kit.Count("listener"));
        Assert.Equal(1, f.Kit.Count("load"));
        Assert.Equal("b67c2e9a41d0f3", f.Kit.Placement); // from platform.json
    }

    [Fact]
    public void A_second_front_from_a_later_scene_load_starts_nothing()
    {
        using var f = new Front();
        // Loading the same scene again would bring up another front. The counts staying at one
        // show that the kit was not started or loaded again.
        f.Game.Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
        f.Game.Step(3);
        Assert.Equal(1, f.Kit.Count("start"));
        Assert.Equal(1, f.Kit.Count("load"));
        Assert.NotNull(ADManager.Instance);
        Assert.True(ADManager.Instance!.IsAlive);
    }

    [Fact]
    public void With_no_advert_ready_the_request_hears_false_at_once_and_a_load_starts()
    {
        using var f = new Front();
        f.Show();
        // No frame is stepped after the request, so the false must come from within the showVideo
        // call itself.
        Assert.Equal(new[] { false }, f.Results);
        // One load comes from the start and one from the refused request, which makes two.
        Assert.Equal(2, f.Kit.Count("load"));
        Assert.Equal(0, f.Kit.Count("show"));
    }

    /// <summary>
    /// Each row holds a label for the test output, the events in order, and the results expected.
    /// "closed+" is a close event whose rewarded flag is true; the last row shows that this flag
    /// alone pays nothing.
    /// </summary>
    public static IEnumerable<object[]> EventScripts() => new[]
    {
        new object[] { "watched: reward, then closed", new[] { "reward", "closed" }, new[] { true } },
        new object[] { "closed before the reward", new[] { "closed" }, new[] { false } },
        new object[] { "the kit repeats its reward", new[] { "reward", "reward", "closed" }, new[] { true } },
        new object[] { "the play fails", new[] { "failed" }, new[] { false } },
        new object[] { "closed says rewarded, no reward event", new[] { "closed+" }, new[] { false } },
    };

    [Theory]
    [MemberData(nameof(EventScripts))]
    public void One_show_request_hears_exactly_one_result(string _, string[] events, bool[] expected)
    {
        using var f = new Front();
        f.Kit.Ready = true;
        f.Show();
        foreach (var e in events) Raise(f, e);
        Assert.Empty(f.Results); // events reach the game on its own thread, at the next frame
        f.Game.Step();
        Assert.Equal(expected, f.Results);
        // The flag is static, so it must be cleared after failures and early closes as well as
        // after a watched advert.
        Assert.False(VidoeScenes.IsShowing);
        Assert.Equal(2, f.Kit.Count("load")); // the next advert is asked for once the shown one ends
    }

    /// <summary>
    /// Turns a script word into a listener call. An unknown word raises nothing, so a misspelt row
    /// would show up as a missing result. The failure code and text are only filler for the call.
    /// </summary>
    private static void Raise(Front f, string e)
    {
        var id = f.Kit.Placement;
        switch (e)
        {
            case "reward": f.Events.OnReward(id); break;
            case "closed": f.Events.OnClosed(id, false); break;
            case "closed+": f.Events.OnClosed(id, true); break;
            case "failed": f.Events.OnPlayFailed(id, 3, "broken"); break;
        }
    }

    [Fact]
    public void A_late_reward_event_pays_no_later_request()
    {
        using var f = new Front();
        f.Kit.Ready = true;
        f.Show();
        f.Events.OnClosed(f.Kit.Placement, false);
        f.Game.Step();
        var second = new List<bool>();
        // Set again so that the second request finds an advert whatever the first show did to the
        // flag.
        f.Kit.Ready = true;
        f.Show(second);
        f.Events.OnReward(f.Kit.Placement); // the first advert is answered: a reward now is the second one's
        f.Game.Step();
        Assert.Equal(new[] { false }, f.Results);
        Assert.Equal(new[] { true }, second);
        // The second request is already paid here. A repeated reward, a close marked as rewarded
        // and another reward must add nothing to either list.
        f.Events.OnReward(f.Kit.Placement);
        f.Events.OnClosed(f.Kit.Placement, true);
        f.Events.OnReward(f.Kit.Placement);
        f.Game.Step();
        Assert.Equal(new[] { true }, second);
        Assert.Equal(new[] { false }, f.Results);
    }

    [Fact]
    public void A_second_request_while_an_advert_shows_hears_false_and_shows_nothing()
    {
        using var f = new Front();
        f.Kit.Ready = true;
        f.Show();
        // With an advert ready again, the refusal can only come from the one still showing, not
        // from a lack of adverts.
        f.Kit.Ready = true;
        var second = new List<bool>();
        f.Show(second);
        Assert.Equal(new[] { false }, second);
        Assert.Equal(1, f.Kit.Count("show"));
        f.Events.OnReward(f.Kit.Placement);
        f.Game.Step();
        Assert.Equal(new[] { true }, f.Results);
        // The reward belongs to the first request; the refused one keeps its single false.
        Assert.Equal(new[] { false }, second);
    }

    [Fact]
    public void Events_raised_on_another_thread_reach_the_requester_on_the_game_thread()
    {
        using var f = new Front();
        f.Kit.Ready = true;
        var gameThread = Environment.CurrentManagedThreadId;
        int? heardOn = null;
        // Only a true result records the thread, so a false answer would leave heardOn null and
        // fail the last check.
        ADManager.Instance!.vidSce.showVideo(r => { if (r) heardOn = Environment.CurrentManagedThreadId; });
        Threads.OnAnotherThread(() => { f.Events.OnReward(f.Kit.Placement); f.Events.OnClosed(f.Kit.Placement, true); });
        // Still null although both events were raised: they wait for the game's frame and do not
        // call back from the other thread.
        Assert.Null(heardOn);
        f.Game.Step();
        Assert.Equal(gameThread, heardOn);
    }

    [Fact]
    public void The_front_made_by_the_start_up_scene_survives_the_load_of_the_game_scene()
    {
        using var f = new Front(StartSceneBuilder.SceneName);
        var front = ADManager.Instance;
        Assert.NotNull(front);
        // The front was made in the start scene, so it must outlive that scene's unloading. The
        // same instance and a single start show that it was kept and not rebuilt.
        f.Game.Runtime.Scenes.LoadScene(GameSceneBuilder.SceneName);
        f.Game.Step(3);
        Assert.Same(front, ADManager.Instance);
        Assert.True(front!.IsAlive);
        Assert.Equal(1, f.Kit.Count("start"));
    }
}
