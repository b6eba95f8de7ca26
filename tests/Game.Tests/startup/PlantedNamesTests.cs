using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Tests.GameData;
using MergeLegion.Engine.Tests.IO;
using static MergeLegion.Engine.Tests.IO.PlantedNames;

namespace MergeLegion.Game.Tests.Startup;

/// <summary>
/// Every file the game writes in its folder, with a link, a link to nothing, a FIFO or a folder
/// in its place: the game plays and saves, nothing outside the folder is read into it, written
/// or made, and the name ends either as it was planted or as a private plain file.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PlantedNamesTests : IDisposable
{
    private const string Victim = "{\"Coin\":777,\"level_process\":99}";
    private static readonly DateTime ExportTime = new(2027, 1, 2, 3, 4, 5);
    private readonly HostileFolder _folder = new(Victim);

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.Data;
    private string Outside => _folder.Outside;
    private string InData(string name) => _folder.InData(name);

    private static readonly string[] Written =
    {
        SaveGame.SaveFileName, SaveGame.BackupFileName, SaveGame.CDKeyFileName, SaveGame.CDKeyBackupFileName,
        PlayStats.FileName, PlayStats.FileName + ".bak", Prefs.FileName, "game.log", "game.1.log",
        SaveTransfer.ExportPrefix + "20270102-030405" + SaveTransfer.Extension,
    };

    public static TheoryData<string, Kind> Cases()
    {
        var cases = new TheoryData<string, Kind>();
        foreach (var name in Written)
            foreach (var kind in All) cases.Add(name, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Whatever_takes_the_name_of_a_file_the_game_writes_nothing_outside_the_folder_is_touched(string name, Kind kind)
    {
        // A game already saved, so that every backup is written this run too.
        if (name != SaveGame.SaveFileName) File.WriteAllText(InData(SaveGame.SaveFileName), SaveFixtures.Text(SaveFixtures.Typical()));
        Plant(kind, InData(name), Outside);

        var play = Task.Run(Play);
        Assert.True(play.Wait(TimeSpan.FromSeconds(30)), "the game hung on the planted name");
        var (coins, exported) = play.Result;

        Assert.Equal(Victim, File.ReadAllText(Outside));
        Assert.False(File.Exists(Nowhere(Outside)));
        Assert.NotEqual(777 + 1, coins);
        // The log's rotation renames what it finds one run down (game.log to game.1.log): the planted thing moves, untouched.
        var planted = Directory.GetFileSystemEntries(Data).Where(f => StillPlanted(kind, f, Outside)).ToList();
        var rotated = name.StartsWith("game.", StringComparison.Ordinal) && !Path.Exists(InData(name));
        Assert.True(planted.Contains(InData(name)) || PrivatePlainFile(InData(name)) || rotated, $"{name} is neither as planted nor a private file");
        Assert.True(planted.Count <= 1);
        Assert.True(exported != null && PrivatePlainFile(InData(exported)));
        foreach (var file in Directory.GetFileSystemEntries(Data).Except(planted))
            Assert.True(PrivatePlainFile(file), $"{Path.GetFileName(file)} is not a private plain file");
    }

    private (long coins, string? exported) Play()
    {
        var log = new FileLog(InData("game.log"));
        using var app = GameApp.Create(new RuntimeOptions { Storage = new FileStorage(Data, log), Log = log }, GameSceneBuilder.SceneName);
        Assert.Null(app.StartupError);
        app.Runtime.Step(1.0 / 60);
        UserData.Instance!.AddCoin(1);
        StatsBook.Kill(5);
        app.Runtime.Prefs.SetInt("IsSoundOn", 0);
        app.Runtime.Pause(true);
        UserData.Instance.AddCoin(1);
        StatsBook.Kill(5);
        app.Runtime.Pause(false);
        var exported = SaveTransfer.WriteDated(app.Runtime.Storage, SaveTransfer.ExportPrefix, SaveTransfer.CurrentText(app.Runtime, ExportTime), ExportTime);
        app.Runtime.Quit();
        return (UserData.Instance.Coin, exported);
    }
}
