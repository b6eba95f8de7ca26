using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;
using MergeLegion.Engine.Tests.IO;

namespace MergeLegion.Game.Tests.Startup;

/// <summary>
/// The real game over a real data folder that someone (or a crash, or a bad disk) left in a
/// hostile state. Whatever was planted, the game plays and saves inside its folder only: no
/// link is written through, data.dat ends as a file of its own, and the folder and files are
/// private to the user.
/// </summary>
// Links and file modes as a Unix desktop has them.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileFilesTests : IDisposable
{
    private const string Victim = "a file outside the data folder";
    private readonly HostileFolder _folder = new(Victim);
    private string Root => _folder.Root;

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.Data;
    private string Outside => _folder.Outside;
    private string InData(string name) => _folder.InData(name);

    /// <summary>
    /// Both actions take the test instance as an argument because the table is static and has no
    /// folder of its own. Plant runs before the game starts, Check after it has quit.
    /// </summary>
    private sealed record Case(Action<HostileFilesTests> Plant, Action<HostileFilesTests, Outcome> Check);

    /// <summary>
    /// Coins is the balance after Play added one coin, or 0 when start-up failed.
    /// </summary>
    private sealed record Outcome(int Coins, IReadOnlyList<string> Problems, string? StartupError);

    private const string TypicalSave = "{\"Coin\":4000,\"level_process\":12,\"mageArmy\":[3,2]}";

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // The names the temporary files and the write check used to have, planted as links.
        ["link at data.dat.tmp"] = LinkAt("data.dat.tmp"),
        ["link at data.dat.bak.tmp"] = LinkAt("data.dat.bak.tmp"),
        ["link at dataCDkey.dat.tmp"] = LinkAt("dataCDkey.dat.tmp"),
        ["link at dataCDkey.dat.bak.tmp"] = LinkAt("dataCDkey.dat.bak.tmp"),
        ["link at prefs.json.tmp"] = LinkAt("prefs.json.tmp"),
        ["link at .write-check"] = LinkAt(".write-check"),
        ["link at .write-check.tmp"] = LinkAt(".write-check.tmp"),
        ["link at data.dat.bak"] = LinkAt("data.dat.bak"),
        ["link at game.log"] = LinkAt("game.log"),
        ["links at the older logs"] = new(t => { foreach (var n in new[] { "game.1.log", "game.2.log", "game.3.log", "game.4.log" }) t.Link(n); }, (_, _) => { }),
        // A link is never read through, even to a good save: a folder copied from someone else may
        // carry one to any file the player can read. It stays as it is and the game does not save over it.
        ["data.dat is a link to a save outside"] = new(t =>
        {
            File.WriteAllText(t.Outside, TypicalSave);
            File.CreateSymbolicLink(t.InData("data.dat"), t.Outside);
        }, (t, o) =>
        {
            Assert.Equal(1, o.Coins);
            Assert.Contains(SaveGame.UnreadableNotice, o.Problems);
            Assert.Equal(t.Outside, new FileInfo(t.InData("data.dat")).LinkTarget);
        }),
        ["data.dat is a link pointing nowhere"] = new(t => File.CreateSymbolicLink(t.InData("data.dat"), Path.Combine(t.Root, "nowhere")),
            (t, o) =>
            {
                Assert.Contains(SaveGame.UnreadableNotice, o.Problems);
                Assert.False(File.Exists(Path.Combine(t.Root, "nowhere")));
            }),
        ["the folder is open to everyone"] = new(t => File.SetUnixFileMode(t.Data, (UnixFileMode)0b111_111_111), (_, _) => { }),
        ["data.dat cannot be read"] = new(t => t.Unreadable("data.dat"), (t, o) =>
        {
            Assert.Contains(SaveGame.UnreadableNotice, o.Problems);
            Assert.Equal(UnreadableFile.Path, new FileInfo(t.InData("data.dat")).LinkTarget);
        }),
        ["one value of the wrong type"] = new(t => File.WriteAllText(t.InData("data.dat"), TypicalSave.Replace("4000", "\"4000\"")), (t, o) =>
        {
            Assert.Equal(1, o.Coins);
            Assert.Contains(o.Problems, p => p.Contains("金币"));
            Assert.Contains("\"level_process\":12", File.ReadAllText(t.InData("data.dat")));
            Assert.Single(Directory.GetFiles(t.Data, "data.dat.broken-*"));
        }),
        ["a key in the wrong case"] = new(t => File.WriteAllText(t.InData("data.dat"), "{\"coin\":4000}"), (_, o) =>
        {
            Assert.Equal(4001, o.Coins);
            Assert.Empty(o.Problems);
        }),
        ["a corrupt code file with a good backup"] = new(t =>
        {
            var codes = new CDKeyData();
            var used = codes.cd_key[0];
            codes.cd_key.RemoveAt(0);
            File.WriteAllText(t.InData("dataCDkey.dat.bak"), Json.Serialize(codes));
            File.WriteAllText(t.InData("dataCDkey.dat"), "{\"new_cd_key\":[\"");
            t._usedCode = used;
        }, (t, o) =>
        {
            Assert.Contains(o.Problems, p => p.StartsWith(SaveNotices.CodesBackupLoaded));
            Assert.DoesNotContain(t._usedCode!, File.ReadAllText(t.InData("dataCDkey.dat")).Split("\"cd_key\"")[1]);
        }),
    };

    private string? _usedCode;

    /// <summary>
    /// The shared assertions of the theory cover these links, so the case adds no check of its own.
    /// </summary>
    private static Case LinkAt(string name) => new(t => t.Link(name), (_, _) => { });

    private void Link(string name) => File.CreateSymbolicLink(InData(name), Outside);

    /// <summary>A file that is there but that not even root can read: a write-only kernel setting, linked in.</summary>
    private void Unreadable(string name) => File.CreateSymbolicLink(InData(name), UnreadableFile.Path);

    /// <summary>
    /// Only the names travel through xUnit as theory data; the delegates are looked up again by
    /// name inside the test.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_plays_and_saves_inside_its_folder_whatever_was_planted(string name)
    {
        var @case = Cases[name];
        @case.Plant(this);
        var outsideBefore = File.ReadAllText(Outside);

        var outcome = Play();

        @case.Check(this, outcome);
        Assert.Null(outcome.StartupError);
        Assert.Equal(outsideBefore, File.ReadAllText(Outside));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Data));
        var save = new FileInfo(InData("data.dat"));
        if (save.LinkTarget == null) Assert.Contains("\"Coin\":", File.ReadAllText(save.FullName));
        foreach (var written in new[] { "data.dat", "dataCDkey.dat", "prefs.json", "game.log" }.Select(n => new FileInfo(InData(n))))
            if (written.Exists && written.LinkTarget == null)
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, written.UnixFileMode);
        Assert.DoesNotContain(Directory.GetFiles(Data, "*.tmp"), f => new FileInfo(f).LinkTarget == null);
        Assert.True(File.Exists(InData("game.log")) && new FileInfo(InData("game.log")).LinkTarget == null);
    }

    private Outcome Play()
    {
        var log = new FileLog(InData("game.log"));
        using var app = GameApp.Create(new RuntimeOptions { Storage = new FileStorage(Data, log), Log = log }, GameSceneBuilder.SceneName);
        // Returns before UserData.Instance is touched when start-up failed; the theory then fails
        // on StartupError.
        if (app.StartupError != null) return new Outcome(0, app.Runtime.Problems.ToList(), app.StartupError);
        app.Runtime.Step(1.0 / 60);
        // The extra coin makes the saved balance differ from the planted one, so a check can tell
        // that the game really loaded and changed it.
        UserData.Instance!.AddCoin(1);
        app.Runtime.Pause(true);
        app.Runtime.Pause(false);
        app.Runtime.Quit();
        // ToList copies the problems while the app is still alive, because the using declaration
        // disposes it on return.
        return new Outcome(UserData.Instance.Coin, app.Runtime.Problems.ToList(), null);
    }
}
