/*
 * Plays the desktop advert kit inside a whole game, from the load delay through the overlay to the
 * result the requester hears. Requests go through ADManager as in the game, and the advert is
 * ended by real clicks and key presses. Time moves only through RunFor and Step, so each test
 * places its action just before or after the load time or the advert's end.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Platform.Ads;

namespace MergeLegion.Game.Tests.Platform;

/// <summary>The desktop's house advert, played through the real overlay as a player would.</summary>
public class DesktopAdvertTests
{
    /// <summary>
    /// These go into the settings below and also set the waits in the tests, so changing them here
    /// keeps both in step.
    /// </summary>
    private const float LoadSeconds = 1f, AdvertSeconds = 3f;

    private sealed class Ad : IDisposable
    {
        public readonly GameHarness Game;
        public readonly List<bool> Results = new();

        /// <summary>
        /// The settings are built in code, which lets a test pass an empty app id to get a kit that
        /// cannot start.
        /// </summary>
        public Ad(string appId = "a67c2e91f0b35d")
        {
            var settings = new PlatformConfig();
            settings.ads.appId = appId;
            settings.ads.appKey = "5f6d55e5799359c5aad573ce81f518a8";
            settings.ads.placementId = "b67c2e9a41d0f3";
            settings.ads.loadSeconds = LoadSeconds;
            settings.ads.advertSeconds = AdvertSeconds;
            Game = new GameHarness(platform: new PlatformServices { Settings = settings });
            Game.Step();
        }

        public DesktopAdKit Kit => Game.Find<DesktopAdKit>();
        public void Show() => ADManager.Instance!.vidSce.showVideo(Results.Add);
        /// <summary>
        /// Throws when no advert is up, since the nodes it looks for are then missing; read it only
        /// while the advert is on screen.
        /// </summary>
        public string Countdown => Kit.Node.FindChild("Advert")!.FindChild("Countdown")!.GetComponent<Engine.UI.Text>()!.Value;
        /// <summary>
        /// False both when there is no advert node and when the node has been destroyed.
        /// </summary>
        public bool OnScreen => Kit.Node.FindChild("Advert") is { IsAlive: true };
        /// <summary>
        /// The press is only queued, so a frame must follow before the game can react to it.
        /// </summary>
        public void Key(Key key) { Game.Runtime.Keyboard.QueueKeyDown(key); Game.Step(); }
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_requested_advert_is_ready_after_the_configured_load_time()
    {
        using var ad = new Ad();
        // Stops a tenth of a second short of the load time, so the first request comes too early.
        // The 0.2 s further on carries the clock past it.
        ad.Game.RunFor(LoadSeconds - 0.1);
        ad.Show();
        Assert.Equal(new[] { false }, ad.Results); // still loading
        ad.Game.RunFor(0.2);
        Assert.Equal(DesktopAdKit.AdState.Ready, ad.Kit.State);
        ad.Show();
        Assert.True(ad.OnScreen);
        // The list still holds only the early refusal: the second request gets no answer while its
        // advert runs.
        Assert.Equal(new[] { false }, ad.Results);
    }

    /// <summary>
    /// Each row gives a label, the seconds watched, the action that ends the advert, and whether a
    /// reward is due. With a 3 s advert, closing after 3.1 s pays and closing after 2.5 s does not,
    /// although the button is the same.
    /// </summary>
    public static IEnumerable<object[]> Endings() => new[]
    {
        new object[] { "claim after the end", AdvertSeconds + 0.1, "click:AdvertClaim", true },
        new object[] { "close after the end", AdvertSeconds + 0.1, "click:AdvertClose", true },
        new object[] { "Enter after the end", AdvertSeconds + 0.1, "key:Enter", true },
        new object[] { "close before the end", AdvertSeconds - 0.5, "click:AdvertClose", false },
        new object[] { "Esc before the end", 0.5, "key:Escape", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Only_an_advert_watched_to_the_end_earns_its_reward_and_it_pays_once(string _, double watch, string ending, bool rewarded)
    {
        using var ad = new Ad();
        ad.Game.RunFor(LoadSeconds + 0.1);
        ad.Show();
        ad.Game.RunFor(watch);
        Assert.True(ad.OnScreen);
        // The text after the prefix names the button or key: "click:" is six characters long and
        // "key:" is four.
        if (ending.StartsWith("click:")) ad.Game.Click(ending[6..]);
        else ad.Key(Enum.Parse<Key>(ending[4..]));
        ad.Game.Step(2);
        Assert.False(ad.OnScreen);
        Assert.Equal(new[] { rewarded }, ad.Results);
        // Another full load time passes, so the next advert can load, and a second payment would
        // have time to appear.
        ad.Game.RunFor(LoadSeconds + 0.1);
        Assert.Equal(DesktopAdKit.AdState.Ready, ad.Kit.State); // the next advert loaded by itself
        Assert.Equal(new[] { rewarded }, ad.Results);
    }

    [Fact]
    public void The_claim_button_and_Enter_do_nothing_while_the_advert_still_runs()
    {
        using var ad = new Ad();
        ad.Game.RunFor(LoadSeconds + 0.1);
        ad.Show();
        ad.Game.RunFor(1);
        // One second of three has passed, so the countdown shows 2.
        Assert.Equal("2 秒后可领取奖励", ad.Countdown);
        ad.Game.Click("AdvertClaim");
        ad.Key(Engine.Input.Key.Enter);
        Assert.True(ad.OnScreen);
        Assert.Empty(ad.Results);
        Assert.False(ad.Game.FindButton("AdvertClaim")!.Interactable);
        // This brings the total to about four seconds, past the end of the advert. It stays up and
        // waits for the player, with the claim button now enabled.
        ad.Game.RunFor(AdvertSeconds);
        Assert.Equal("观看完成，奖励已就绪！", ad.Countdown);
        Assert.True(ad.Game.FindButton("AdvertClaim")!.Interactable);
    }

    [Fact]
    public void A_kit_with_invalid_ids_never_has_an_advert_and_says_why()
    {
        using var ad = new Ad(appId: "");
        // Three load times pass, so the refusal that follows cannot be put down to an advert still
        // loading.
        ad.Game.RunFor(LoadSeconds * 3);
        ad.Show();
        Assert.Equal(new[] { false }, ad.Results);
        Assert.False(ad.OnScreen);
        // The warning must name the settings file, so that whoever reads the log knows where the
        // ids are set.
        Assert.Contains(ad.Game.Log.Lines, l => l.StartsWith("warn: ad kit failed to start") && l.Contains("platform.json"));
    }
}
