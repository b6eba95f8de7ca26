/*
 * Runs the autosave against in-memory storage by stepping the runtime in fixed sixtieths of a
 * second. Loaded reads the records and then adds the Autosave component; tests change a record,
 * play past a multiple of 30 s and look at the stored text or the write count. One test uses the
 * whole game instead, which shows that its own scene has the autosave in place.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>The save is written every 30 s of play, only when the record changed, and never over a file that could not be read.</summary>
public sealed class AutosaveTests
{
    private const double Dt = 1.0 / 60;
    private const string Main = SaveGame.SaveFileName;
    private const string Codes = SaveGame.CDKeyFileName;

    private static void Play(DataRun run, double seconds)
    {
        // Rounded before the cast, which would otherwise cut a quotient lying just under a whole
        // number and lose a frame. 29.9 s is 1794 steps.
        for (var i = 0; i < (int)Math.Round(seconds / Dt); i++) run.Runtime.Step(Dt);
    }

    private static DataRun Loaded(MemoryStorage? storage = null)
    {
        var run = new DataRun(storage);
        // Both records are loaded before the component is added, so it starts with data that
        // matches the disk.
        SaveGame.Load();
        SaveGame.LoadCDKey();
        run.Add<Autosave>();
        return run;
    }

    [Fact]
    public void A_change_reaches_the_disk_at_the_next_thirty_seconds_of_play_and_an_unchanged_record_is_not_written_again()
    {
        using var run = Loaded();
        UserData.Instance!.Coin = 4242;
        Play(run, 29.9);
        Assert.False(run.Storage.Files.ContainsKey(Main));

        Play(run, 0.2);
        // The comma after the number pins the whole value; without it 42420 would match too.
        Assert.Contains("\"Coin\":4242,", run.Storage.Files[Main]);
        Assert.Equal(Json.Serialize(UserData.Instance), run.Storage.Files[Main]);
        Assert.True(run.Storage.Files.ContainsKey(Codes));

        var writes = run.Storage.WriteCount;
        // Three more intervals pass with nothing changed, so the write count must stand still.
        Play(run, 90);
        Assert.Equal(writes, run.Storage.WriteCount);

        // Paused, the game does not play, so no time counts toward the next autosave.
        var used = CDKeyData.Instance!.cd_key[0];
        CDKeyData.Instance.cd_key.RemoveAt(0);
        UserData.Instance.Coin = 5;
        run.Runtime.Pause(true);
        // Twice the interval is stepped while paused, yet the old coin value is still on disk
        // afterwards, so neither the pause nor the steps wrote it.
        Play(run, 60);
        run.Runtime.Pause(false);
        Assert.Contains("\"Coin\":4242,", run.Storage.Files[Main]);
        Play(run, 30.1);
        Assert.Contains("\"Coin\":5,", run.Storage.Files[Main]);
        // A used code stays in new_cd_key, so the whole text cannot be searched. The quoted name
        // does not match inside "new_cd_key", and the part after the split is the redeemable list.
        Assert.DoesNotContain("\"" + used + "\"", run.Storage.Files[Codes].Split("\"cd_key\"")[1]);
    }

    [Fact]
    public void A_record_is_written_as_serialized_text_beyond_ascii_too_and_an_unchanged_file_read_at_start_is_not_written_again()
    {
        var storage = new MemoryStorage();
        using (var first = Loaded(storage))
        {
            UserData.Instance!.Coin = 77;
            StatsBook.Count.started = "二〇二六年 \"冬\"";
            Assert.True(StatsBook.Current.SaveIfChanged(first.Runtime));
            Assert.Equal(Json.Serialize(StatsBook.Count), storage.Files[PlayStats.FileName]);
            Assert.Contains("二〇二六年", storage.Files[PlayStats.FileName]);
            // The second call finds the text equal to what was just written and reports that no
            // write took place.
            Assert.False(StatsBook.Current.SaveIfChanged(first.Runtime));
            Play(first, 30.1);
        }
        var saved = storage.Files[Main];
        using var again = Loaded(storage);
        Play(again, 65);
        Assert.Equal(saved, storage.Files[Main]);
        Assert.False(storage.Files.ContainsKey(SaveGame.BackupFileName)); // a rewrite would have kept the old text as the backup
    }

    [Fact]
    public void The_running_game_autosaves_what_the_player_did()
    {
        using var game = new GameHarness();
        game.Step();
        UserData.Instance!.adConNum = 4242;
        game.RunFor(30.1);
        Assert.Contains("\"adConNum\":4242,", game.Storage.Files[Main]);
    }

    [Fact]
    public void A_save_that_could_not_be_read_is_never_written_over()
    {
        var storage = new MemoryStorage();
        storage.Files[Main] = "{\"Coin\":999}";
        storage.UnreadableFiles.Add(Main);
        using var run = Loaded(storage);
        UserData.Instance!.Coin = 1;
        // Long enough for two autosaves, each with a changed coin value that would replace the
        // file if writing were allowed.
        Play(run, 65);
        Assert.Equal("{\"Coin\":999}", storage.Files[Main]);
    }
}
