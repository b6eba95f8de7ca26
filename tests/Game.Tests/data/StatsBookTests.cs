/*
 * Checks the play statistics from counting to disk and back. One test plays a real fight, spawn
 * and merge and compares the live StatsBook.Count with the file the autosave writes. The loading
 * tests put damaged text into a MemoryStorage before GameHarness starts on it, because the file is
 * read during startup, and then look at the notices, the files and the counts. The last test calls
 * the repair on a PlayStats directly, with no game running.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class StatsBookTests
{
    [Fact]
    public void A_kill_a_spawn_and_a_merge_are_counted_and_saved_with_the_autosave()
    {
        // The automatic merge is off so that the two level-1 mages stay apart until the drag
        // below, which makes the merge count exactly 1.
        using var f = new Board.BoardFixture("{\"mageArmy\":[1,1]}", scene: new Scenes.GameSceneBuilder.Options { AutoMergeLoop = false });
        var game = f.Game;
        game.Step();
        var stats = StatsBook.Count;
        Assert.True(game.RunUntil(() => stats.kills >= 1, 30));
        // The save names no coins, so after the first kill the whole purse must have come from
        // fights.
        Assert.Equal(UserData.Instance!.Coin, stats.coins_fights);
        Assert.Equal(2, stats.best_stage);

        game.Runtime.Keyboard.QueueKeyDown(Key.Space);
        game.Step();
        Assert.Equal(1, stats.units_spawned);
        Board.BoardFixture.Place(f.Mages[0], -2, -3);
        Board.BoardFixture.Place(f.Mages[1], 2, -3);
        game.Drag(Board.BoardFixture.At(f.Mages[0]), Board.BoardFixture.At(f.Mages[1]));
        Assert.True(game.RunUntil(() => stats.merges == 1, 3));

        game.RunFor(Autosave.Period);
        Assert.True(Json.TryParse<PlayStats>(game.Storage.Files[PlayStats.FileName], out var saved, out _));
        Assert.Equal((1L, 1L), (saved.units_spawned, saved.merges));
        // The fight goes on after the autosave, so the file may lag behind the live count; only a
        // range can be checked.
        Assert.InRange(saved.kills, 1, stats.kills);
        Assert.True(saved.seconds_played >= Autosave.Period);
        Assert.DoesNotContain("kills", game.Storage.Files[SaveGame.SaveFileName]);
    }

    /// <summary>
    /// The first text is cut off mid-value; the second is well-formed JSON whose kills has the
    /// wrong type. Both must count as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"kills\":")]
    [InlineData("{\"kills\":\"many\",\"merges\":4}")]
    public void A_damaged_statistics_file_starts_anew_with_a_notice_and_is_kept_aside(string text)
    {
        var notice = StatsBook.DamagedNotice;
        var storage = new MemoryStorage();
        storage.Files[PlayStats.FileName] = text;
        using var game = new GameHarness(storage);
        Assert.Contains(notice, game.Runtime.Problems);
        Assert.Contains(storage.Files.Keys, k => k.StartsWith(PlayStats.FileName + ".broken-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_last_good_copy_so_counts_never_drop_to_nothing()
    {
        var storage = new MemoryStorage();
        storage.Files[PlayStats.FileName] = "garbage";
        storage.Files[PlayStats.FileName + ".bak"] = "{\"kills\":40,\"best_stage\":9,\"started\":\"2025-01-02\"}";
        storage.Files[SaveGame.SaveFileName] = "{\"level_process\":12}";
        using var game = new GameHarness(storage);
        Assert.Contains(StatsBook.BackupNotice, game.Runtime.Problems);
        // Kills and the start date come from the backup, but its best stage of 9 gives way to 12,
        // the level_process in the save.
        Assert.Equal((40L, 12, "2025-01-02"), (StatsBook.Count.kills, StatsBook.Count.best_stage, StatsBook.Count.started));
    }

    [Fact]
    public void Odd_values_in_the_file_read_as_nothing_counted()
    {
        // Negative counts and non-finite times become 0, best_stage goes up to its floor of 1, and
        // an unreadable date becomes today.
        var stats = new PlayStats { kills = -4, seconds_played = double.NaN, seconds_away_paid = double.PositiveInfinity, best_stage = -1, coins_shop = -9, started = "soon" };
        stats.RepairAfterLoad();
        Assert.Equal((0L, 0d, 0d, 1, 0L), (stats.kills, stats.seconds_played, stats.seconds_away_paid, stats.best_stage, stats.coins_shop));
        Assert.Equal(PlayStats.Today(), stats.started);
        // The total stops at the top of the range; a plain sum would wrap round to a negative
        // number.
        Assert.Equal(long.MaxValue, new PlayStats { coins_fights = long.MaxValue, coins_away = 5 }.CoinsTotal);
    }
}
