/*
 * Plays the start-up flow from the login screen through the compliance check to the game scene,
 * and reads the outcome from buttons, texts, log lines and storage. Each test boots a Start, which
 * builds a harness around a MemoryStorage and uses either a fake compliance kit or the desktop
 * one. The tests advance the frames themselves: they send input, then step or run until a
 * condition holds. A second Start over the same storage plays a restart and finds what the first
 * one saved.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Platform.Ads;
using MergeLegion.Game.Platform.Login;
using MergeLegion.Game.Time;
using MergeLegion.Game.Scenes;


namespace MergeLegion.Game.Tests.Platform;

/// <summary>The start-up screen: login (stored or on its screen), the compliance check, the game scene.</summary>
public class LoginTests
{
    private sealed class Start : IDisposable
    {
        public readonly GameHarness Game;
        public readonly MemoryStorage Storage;
        /// <summary>
        /// Null when the test passes no kit; CheckedUsers then reads the desktop kit's record
        /// instead.
        /// </summary>
        private readonly FakeComplianceKit? _fakeCheck;
        public int GameSceneLoads;

        public Start(MemoryStorage? storage = null, FakeComplianceKit? compliance = null, string? clientToken = null)
        {
            Storage = storage ?? new MemoryStorage();
            _fakeCheck = compliance;
            // The settings come from a throwaway runtime with its own storage, so loading them
            // leaves nothing in the storage under test.
            var settings = PlatformConfig.Load(new Engine.GameRuntime(new Engine.RuntimeOptions { Storage = new MemoryStorage() }));
            // Null keeps the loaded token; any other value, even an empty one, replaces it.
            if (clientToken != null) settings.login.clientToken = clientToken;
            Game = new GameHarness(Storage, startScene: StartSceneBuilder.SceneName,
                platform: new PlatformServices { ComplianceKit = compliance, Settings = settings });
            // Subscribed once the harness is built, so this counts game scene loads from here on.
            // A count of 1 at the end of a test means the scene was not loaded twice.
            Game.Runtime.Scenes.SceneLoaded += s => { if (s.Name == GameSceneBuilder.SceneName) GameSceneLoads++; };
            // The stand-in goes with the start-up scene; keep hold of it to read its record afterwards.
            if (compliance == null) Check = Game.Find<DesktopComplianceKit>();
        }

        public PlatformLoginManager Manager => Game.Find<PlatformLoginManager>();
        /// <summary>
        /// Set when no fake was passed. With a fake it stays null, and the test must read the fake
        /// itself.
        /// </summary>
        public DesktopComplianceKit Check { get; } = null!;
        public IReadOnlyList<string> CheckedUsers => _fakeCheck?.CheckedUsers ?? Check.CheckedUsers;
        public bool InGame => Game.Runtime.Scenes.ActiveScene.Name == GameSceneBuilder.SceneName;
        /// <summary>
        /// A button that is missing, inactive or disabled counts as not shown.
        /// </summary>
        public bool Shows(string node) => Game.FindButton(node) is { IsActiveAndEnabled: true };
        /// <summary>
        /// Works while the start-up screen exists; once the game scene has replaced it, the lookup
        /// finds no screen and this throws.
        /// </summary>
        public string TextOf(string node) => Game.Runtime.FindObjectOfType<StartupScreen>()!.Node.FindChild(node)!.GetComponent<Text>()!.Value;
        public bool RunUntil(Func<bool> done, double seconds = 10) => Game.RunUntil(done, seconds);
        public void Key(Key key) { Game.Runtime.Keyboard.QueueKeyDown(key); Game.Step(); }
        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_first_start_shows_the_login_button_and_logging_in_opens_the_game_scene()
    {
        using var s = new Start();
        Assert.True(s.RunUntil(() => s.Shows("LoginButton")));
        Assert.Equal("请登录后开始游戏", s.TextOf("Status"));
        // Five idle seconds show that neither the check nor the game scene starts without a login.
        s.Game.RunFor(5);
        Assert.False(s.InGame); // the game waits for the player
        Assert.Empty(s.CheckedUsers);
        s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => s.InGame));
        var id = s.Game.Runtime.Prefs.GetString(DesktopLoginKit.OpenIdKey);
        Assert.Matches("^[0-9a-f]{24}$", id);
        // Compares the whole list, so it proves both the right player and a single check.
        Assert.Equal(new[] { id }, s.CheckedUsers);
        Assert.Contains("info: 当前未登录", s.Game.Log.Lines);
        Assert.Contains("info: 玩家登录后判断当前玩家可以进行游戏", s.Game.Log.Lines);
        Assert.Equal(1, s.GameSceneLoads);
    }

    [Fact]
    public async Task A_stored_login_opens_the_game_without_the_login_screen_and_its_token_is_nowhere_on_disk_or_in_the_log()
    {
        var storage = new MemoryStorage();
        string id;
        // The block disposes the first run before the restart below, leaving the storage as the
        // link between them.
        using (var first = new Start(storage))
        {
            first.RunUntil(() => first.Shows("LoginButton"));
            first.Key(Key.Enter);
            Assert.True(first.RunUntil(() => first.InGame));
            id = first.Game.Runtime.Prefs.GetString(DesktopLoginKit.OpenIdKey);
            first.Game.Runtime.Quit();
        }
        using var again = new Start(storage);
        // Latched on each poll while the game runs, so a login button that appears briefly and
        // goes again still fails the test.
        var loginShown = false;
        Assert.True(again.RunUntil(() => { loginShown |= again.Shows("LoginButton"); return again.InGame; }));
        Assert.False(loginShown);
        Assert.Contains("info: 已登录", again.Game.Log.Lines);
        Assert.Equal(new[] { id }, again.CheckedUsers.ToArray());

        // The kit went with the start-up scene: ask a new one for the token, as the game would.
        using var probe = new Start(storage);
        var tokenTask = probe.Manager.LoginKit.GetCurrentToken();
        // The token request may need frames to finish, so the game is run until it has; awaiting
        // it first would leave nobody to step the game.
        probe.RunUntil(() => tokenTask.IsCompleted);
        var secret = await tokenTask; // completed already: the test goes on on its own thread
        // Joins the contents of all the files, so the secret is found whichever file it might have
        // been written to.
        Assert.DoesNotContain(secret.MacKey, string.Join("\n", storage.Files.Values));
        Assert.DoesNotContain(secret.Kid, string.Join("\n", storage.Files.Values));
        Assert.DoesNotContain(probe.Game.Log.Lines, l => l.Contains(secret.MacKey) || l.Contains(secret.Kid));
        Assert.DoesNotContain(secret.MacKey, secret.ToString());
    }

    [Fact]
    public void A_tampered_stored_login_is_not_trusted()
    {
        var storage = new MemoryStorage();
        using (var first = new Start(storage))
        {
            first.RunUntil(() => first.Shows("LoginButton"));
            first.Game.Click("LoginButton");
            first.RunUntil(() => first.InGame);
            // Changes the saved id alone and leaves the rest of the stored login as it was, so the
            // two no longer belong together.
            first.Game.Runtime.Prefs.SetString(DesktopLoginKit.OpenIdKey, "someone-else");
        }
        using var again = new Start(storage);
        Assert.True(again.RunUntil(() => again.Shows("LoginButton")));
        // The altered id must not reach the compliance check either.
        Assert.Empty(again.CheckedUsers);
    }

    /// <summary>
    /// The first argument just labels the case. The token picks the path: null cancels the login
    /// screen with Escape, a replaced token presses the login button and fails on the
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData("cancelled", null, "登录已取消")]
    [InlineData("no client key", "", "游戏配置有误，无法登录")]
    public void A_failed_login_stops_before_the_check_shows_why_and_offers_a_retry(string _, string? clientToken, string reason)
    {
        using var s = new Start(clientToken: clientToken);
        s.RunUntil(() => s.Shows("LoginButton"));
        if (clientToken == null) s.Key(Key.Escape); else s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => s.Shows("RetryButton")));
        Assert.Equal("登录失败：" + reason, s.TextOf("LoginError"));
        s.Game.RunFor(3);
        Assert.Empty(s.CheckedUsers);
        Assert.False(s.InGame);
        // Retrying is played for the cancelled case alone, as the other would meet the same client
        // token again.
        if (clientToken != null) return;
        s.Key(Key.Enter); // retry: the login screen again
        Assert.True(s.RunUntil(() => s.Shows("LoginButton")));
        Assert.False(s.Shows("RetryButton"));
        s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => s.InGame));
    }

    [Fact]
    public void A_9002_starts_the_check_again_with_the_same_player_waiting_longer_each_time()
    {
        using var s = new Start();
        // Two queued answers make two retries, so three checks in all; with the queue empty the
        // third lets the player in.
        s.Check.Answers.Enqueue(9002);
        s.Check.Answers.Enqueue(9002);
        s.RunUntil(() => s.Shows("LoginButton"));
        s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => s.CheckedUsers.Count == 1));
        var id = s.CheckedUsers[0];
        // Taken on the frame where the check is first seen, so the differences below measure from
        // one check to the next.
        var first = s.Game.Runtime.Clock.UnscaledTime;
        Assert.True(s.RunUntil(() => s.CheckedUsers.Count == 2));
        var second = s.Game.Runtime.Clock.UnscaledTime;
        Assert.True(s.RunUntil(() => s.CheckedUsers.Count == 3));
        var third = s.Game.Runtime.Clock.UnscaledTime;
        // Each wait is the kit's answer time plus the back-off: 2 s, then 4 s.
        Assert.InRange(second - first, 2.0, 2.6);
        Assert.InRange(third - second, 4.0, 4.6);
        Assert.Equal(new[] { id, id, id }, s.CheckedUsers);
        Assert.True(s.RunUntil(() => s.InGame));
        // Three checks, yet the game is entered once.
        Assert.Equal(1, s.Check.EnterGameCalls);
    }

    [Fact]
    public void Results_before_the_player_is_known_and_repeated_results_do_nothing_twice()
    {
        var kit = new FakeComplianceKit();
        using var s = new Start(compliance: kit);
        s.RunUntil(() => s.Shows("LoginButton"));
        Threads.OnAnotherThread(() => kit.Raise(9002)); // from the kit's own thread, before any profile
        // Longer than the 2 s first back-off, so a retry wrongly scheduled by the early result
        // would show up here.
        s.Game.RunFor(5);
        Assert.Empty(kit.CheckedUsers);
        s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => kit.CheckedUsers.Count == 1));
        kit.Raise(9002);
        kit.Raise(9002); // one retry pending at most
        // Long enough for the 2 s retry. Had both results scheduled one, the count would be 3
        // instead of 2.
        s.Game.RunFor(3);
        Assert.Equal(2, kit.CheckedUsers.Count);
        // The first of these opens the game; the second arrives before a frame has run and must
        // not load the scene or enter the game again.
        kit.Raise(500);
        kit.Raise(500);
        s.Game.Step(3);
        Assert.True(s.InGame);
        Assert.Equal(1, s.GameSceneLoads);
        Assert.Equal(1, kit.EnterGameCalls);
    }

    [Fact]
    public void The_advert_front_and_the_trusted_clock_survive_the_way_into_the_game()
    {
        using var s = new Start();
        // Both references are taken before the scene change, so the Same checks below fail if
        // either object is rebuilt on the way.
        var front = ADManager.Instance;
        var clock = TrustedTime.Instance;
        s.RunUntil(() => s.Shows("LoginButton"));
        s.Game.Click("LoginButton");
        Assert.True(s.RunUntil(() => s.InGame));
        s.Game.Step();
        Assert.Same(front, ADManager.Instance);
        // The static field could still point to a destroyed object, so being the same one is not
        // enough.
        Assert.True(front!.IsAlive);
        Assert.Same(clock, TrustedTime.Instance);
    }
}
