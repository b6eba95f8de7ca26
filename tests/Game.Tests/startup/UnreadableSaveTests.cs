/*
 * Checks that files which exist but fail to read are left as they were, and that unusable
 * configuration stops start-up by name. The first two tests plant text in a MemoryStorage, mark
 * the file unreadable, run the game past its save points and compare the text afterwards. The
 * storage outlives the app, so it can be inspected once the app is disposed. The other two overlay
 * a configuration document and look only at StartupError.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Tests.GameData;

namespace MergeLegion.Game.Tests.Startup;

/// <summary>A save that is there but cannot be read (disk or permission fault) may be perfectly good: it is never replaced.</summary>
public class UnreadableSaveTests
{
    private const string Good = "{\"Coin\":777,\"level_process\":9}";

    [Fact]
    public void An_unreadable_save_is_left_alone_and_never_overwritten_the_backup_is_played()
    {
        var storage = new MemoryStorage();
        storage.Files["data.dat"] = Good;
        storage.Files["data.dat.bak"] = "{\"Coin\":500}";
        // The text stays in Files while reads by the game fail, so the test can still compare it
        // directly.
        storage.UnreadableFiles.Add("data.dat");
        using (var app = GameApp.Create(new RuntimeOptions { Storage = storage }, GameSceneBuilder.SceneName))
        {
            // The main save holds 777 and the backup 500, so a balance of 500 proves which one was
            // loaded.
            Assert.Equal(500, UserData.Instance!.Coin);
            Assert.Contains(SaveGame.UnreadableNotice, app.Runtime.Problems);
            app.Runtime.Step(1.0 / 60);
            // Pause and quit both give the game a chance to save; neither may touch the two
            // planted files.
            app.Runtime.Pause(true);
            app.Runtime.Quit();
        }
        Assert.Equal(Good, storage.Files["data.dat"]);
        Assert.Equal("{\"Coin\":500}", storage.Files["data.dat.bak"]);
        // A file that cannot be read is not known to be damaged, so no copy may be set aside as
        // broken.
        Assert.DoesNotContain(storage.Files.Keys, k => k.Contains("broken"));
    }

    [Fact]
    public void An_unreadable_code_file_keeps_its_used_codes()
    {
        var storage = new MemoryStorage();
        // Empty lists mean that no code is left to redeem. Writing a fresh catalog over them would
        // bring used codes back.
        storage.Files["dataCDkey.dat"] = "{\"new_cd_key\":[],\"cd_key\":[]}";
        storage.UnreadableFiles.Add("dataCDkey.dat");
        using (var app = GameApp.Create(new RuntimeOptions { Storage = storage }, GameSceneBuilder.SceneName))
        {
            app.Runtime.Step(1.0 / 60);
            app.Runtime.Pause(true);
        }
        Assert.Equal("{\"new_cd_key\":[],\"cd_key\":[]}", storage.Files["dataCDkey.dat"]);
    }

    [Fact]
    public void A_missing_code_catalog_stops_start_up_with_its_name()
    {
        var assets = new OverlayAssets().With("config/cdkeys.json", null);
        using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Assets = assets });
        Assert.NotNull(app.StartupError);
        Assert.Contains("cdkeys.json", app.StartupError);
    }

    [Fact]
    public void A_barracks_ladder_without_rows_stops_start_up()
    {
        // The document is valid JSON with one barracks entry, so parsing alone does not reject it;
        // the null row list has to be noticed.
        var assets = new OverlayAssets().With("config/barracks.json", "[{\"barracks_id\":1,\"barracks_detail\":null}]");
        using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Assets = assets });
        Assert.Contains("barracks.json", app.StartupError);
    }
}
