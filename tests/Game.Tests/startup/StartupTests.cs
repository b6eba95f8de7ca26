/*
 * Starts the game through GameApp or GameHarness on in-memory storage and checks what start-up
 * reports, reads, saves and resets. Assets can be overlaid with broken documents, and storage can
 * be told to refuse writes. CorpsInventory.Instance serves as the sign of a built scene: null
 * after a stopped start or a disposed run, set once the game scene is up. Because such instances
 * are static, a run has to be disposed before the next one begins.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Tests.GameData;

namespace MergeLegion.Game.Tests.Startup;

public class StartupTests
{
    /// <summary>
    /// The rows cover JSON that breaks off, a document that is missing (null), and valid JSON of
    /// the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("config/mage_army.json", "[{\"lvl\":1},")]
    [InlineData("config/enemies.json", null)]
    [InlineData("config/skills.json", "{\"not\":\"a list\"}")]
    public void A_broken_configuration_document_stops_start_up_naming_the_document(string path, string? text)
    {
        using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Assets = new OverlayAssets().With(path, text) });
        Assert.NotNull(app.StartupError);
        Assert.Contains(Path.GetFileName(path), app.StartupError);
        // No inventory instance means that no game scene was built behind the error.
        Assert.Null(CorpsInventory.Instance);
        app.Runtime.Step(1.0 / 60); // nothing runs, nothing throws
    }

    [Fact]
    public void A_fresh_machine_starts_a_new_player_and_writes_the_save_at_pause()
    {
        var storage = new MemoryStorage();
        using var game = new GameHarness(storage);
        // Starts from empty storage, so both files found after the pause were written by this run.
        game.Step();
        game.Runtime.Pause(true);
        Assert.True(storage.Files.ContainsKey("data.dat"));
        Assert.True(storage.Files.ContainsKey("dataCDkey.dat"));
        Assert.Contains("\"level_process\":1", storage.Files["data.dat"]);
    }

    [Fact]
    public void Each_balance_document_is_read_once_from_start_up_into_the_game_scene()
    {
        var assets = new CountingAssets();
        using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Assets = assets }, GameSceneBuilder.SceneName);
        // Stepping once takes the run into the game scene, so reads made there are counted
        // together with those of start-up.
        app.Runtime.Step(1.0 / 60);
        Assert.NotNull(CorpsInventory.Instance);
        var documents = assets.Reads.Where(r => r.Key.StartsWith("config/", StringComparison.Ordinal) && r.Key.EndsWith(".json", StringComparison.Ordinal)).ToList();
        // Guards the next assertion, which would pass on an empty list if the path filter matched
        // nothing.
        Assert.Contains(documents, r => r.Key == BalanceTables.SkillsPath);
        Assert.All(documents, r => Assert.True(r.Value == 1, $"{r.Key} read {r.Value} times"));
    }

    /// <summary>
    /// Wraps the overlay assets and counts text reads per path. Exists and ReadBytes pass through
    /// uncounted.
    /// </summary>
    private sealed class CountingAssets : IAssets
    {
        private readonly OverlayAssets _inner = new();
        public readonly Dictionary<string, int> Reads = new();
        public string Root => _inner.Root;
        public bool Exists(string relativePath) => _inner.Exists(relativePath);
        /// <summary>
        /// An unknown path starts from 0, so its first read stores 1 and a second stores 2. The
        /// count rises before the inner read, so a read that returns null counts too.
        /// </summary>
        public string? ReadText(string relativePath) { Reads[relativePath] = Reads.GetValueOrDefault(relativePath) + 1; return _inner.ReadText(relativePath); }
        public byte[]? ReadBytes(string relativePath) => _inner.ReadBytes(relativePath);
    }
}

public class UnwritableFolderTests
{
    [Fact]
    public void An_unwritable_save_folder_is_reported_to_the_player_and_the_game_still_starts()
    {
        // With FailWrites set, the storage refuses writes from the start, and the folder is
        // reported before any save is attempted.
        var storage = new MemoryStorage { FailWrites = true };
        using var app = GameApp.Create(new RuntimeOptions { Storage = storage }, GameSceneBuilder.SceneName);
        Assert.Null(app.StartupError);
        Assert.Contains(app.Runtime.Problems, p => p.Contains("存档目录无法写入"));
        app.Runtime.Step(1.0 / 60);
        app.Runtime.Pause(true); // saving fails quietly, nothing throws
        Assert.NotNull(CorpsInventory.Instance);
        // The notice has to outlast the failed save, since the folder still cannot be written.
        Assert.Contains(GameApp.UnwritableFolderNotice, app.Runtime.Problems);

        // Room made while the game runs: the next save point lands and the warning goes.
        storage.FailWrites = false;
        // Resuming and pausing again brings the game to another save point, this time with working
        // storage.
        app.Runtime.Pause(false);
        app.Runtime.Pause(true);
        Assert.DoesNotContain(app.Runtime.Problems, p => p.Contains("存档目录"));
        Assert.True(storage.Files.ContainsKey(SaveGame.SaveFileName));
    }
}

public class NewRunTests
{
    [Fact]
    public void A_new_game_inherits_no_class_wide_value_from_the_previous_one()
    {
        // The using block disposes the first game before the second is built, so the second must
        // set these values itself.
        using (var first = new GameHarness(scene: new GameSceneBuilder.Options { AutoMergeLoop = false }))
        {
            first.Step();
            // Each value set here differs from what the second run must show, such as 99 against
            // 10 for max_item_holywater and 4242 against 0 coins. A value that leaked across would
            // fail its assertion.
            Contains.Inventory_mageArmy_quantity_added = 7;
            Contains.time_water_reduced = 3;
            MergeLegion.Game.Foundation.Dialog.IsEnabled = true;
            GameConfig.Instance.max_item_holywater = 99;
            MergeLegion.Game.Battle.Hero.HOLYWATER_TIME.BaseValue = 0.5f;
            UserData.Instance!.Coin = 4242;
        }
        Assert.Null(CorpsInventory.Instance); // the old scene is gone with its run
        using var second = new GameHarness(scene: new GameSceneBuilder.Options { AutoMergeLoop = false });
        Assert.Equal(0, Contains.Inventory_mageArmy_quantity_added);
        Assert.Equal(0f, Contains.time_water_reduced);
        Assert.False(MergeLegion.Game.Foundation.Dialog.IsEnabled);
        Assert.Equal(10, GameConfig.Instance.max_item_holywater);
        Assert.Equal(0f, MergeLegion.Game.Battle.Hero.HOLYWATER_TIME.Value);
        Assert.Equal(0, UserData.Instance!.Coin);
        Assert.NotNull(CorpsInventory.Instance);
    }
}
