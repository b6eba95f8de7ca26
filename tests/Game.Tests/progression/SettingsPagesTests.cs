/*
 * Exercises the pages of the settings dialog: moving a save between games by clipboard text, the
 * volume bars with the M mute key, and the two comfort switches. Import tests follow one path: put
 * text on the clipboard, press Import, answer the question, then run the work due before the
 * restart, quit, and inspect the storage or boot a new game on it. Storage outlives a fixture, so
 * handing the same MemoryStorage to a second one is how a restart is simulated. Refused, cancelled
 * or abandoned imports are checked for leaving no trace.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Tests.GameData;

namespace MergeLegion.Game.Tests.Progression;

public sealed class SettingsPagesTests
{
    /// <summary>
    /// The dialog opens on Page1, so that page needs no click; any other is reached by its own
    /// button.
    /// </summary>
    private static SettingDialog Open(DialogFixture f, string page)
    {
        f.Game.Click("Settings");
        f.Settle();
        if (page != "Page1") f.Game.Click(page);
        return f.Dialog<SettingDialog>();
    }

    /// <summary>
    /// The save is written as file text before a game exists, so the fixture loads it at boot like
    /// a player's own file.
    /// </summary>
    private static MemoryStorage WithTypicalSave()
    {
        var storage = new MemoryStorage();
        storage.Files[SaveGame.SaveFileName] = SaveFixtures.Text(SaveFixtures.Typical());
        return storage;
    }

    [Fact]
    public void A_game_exported_from_one_folder_and_imported_in_another_plays_on_with_the_same_stage_coins_and_units()
    {
        string text;
        using (var a = new DialogFixture(WithTypicalSave()))
        {
            Open(a, "Page2");
            a.Game.Click("Export");
            // The same text goes to the clipboard and to a single export file, and the page shows
            // that file's name on its last line.
            text = a.Game.Runtime.Clipboard.GetText();
            var file = Assert.Single(a.Storage.Files.Keys, k => k.StartsWith(SaveTransfer.ExportPrefix, StringComparison.Ordinal));
            Assert.Equal(text, a.Storage.Files[file]);
            Assert.EndsWith("/\n" + file, a.Dialog<SettingDialog>().Node.GetComponentInChildren<SaveTransferPage>(true)!.exportResult.Value);
        }

        var other = new MemoryStorage();
        // The receiving game starts on empty storage, so whatever stage, coins and units appear
        // later must have come from the imported text.
        using (var b = new DialogFixture(other))
        {
            b.Game.RunFor(2);
            Open(b, "Page2");
            b.Game.Runtime.Clipboard.SetText(text);
            b.Game.Click("Import");
            var page = b.Dialog<SettingDialog>().Node.GetComponentInChildren<SaveTransferPage>(true)!;
            Assert.True(page.confirm.ActiveSelf);
            Assert.StartsWith("关卡 57　金币 123,456　兵团 10 个", page.confirmSummary.Value);
            // Import alone only asks; nothing is replaced and no restart is requested until the
            // question is confirmed.
            Assert.False(b.Game.Runtime.RestartRequested);

            b.Game.Click("ConfirmImport");
            // The test takes the place of the host here: it runs the pending work that precedes a
            // restart and requires it to report success before the old game quits.
            Assert.True(b.Game.Runtime.RunBeforeRestart());
            // The replaced game ends without its quit save: it must not write over what came in.
            b.Game.Runtime.Quit();
        }
        // The save that the import replaced is kept under another name, once, so the player's
        // former progress is not lost.
        Assert.Single(other.Files.Keys, k => k.StartsWith(SaveTransfer.AsidePrefix, StringComparison.Ordinal));

        // A plain harness on the same storage is the restarted game. One frame is stepped because
        // the milestone fill-in and the import message are due at the start.
        using var again = new GameHarness(other);
        again.Step();
        var expected = SaveFixtures.Typical();
        // A save without the milestone key counts those behind its stage as paid, at the first frame.
        expected.milestone_paid = MergeLegion.Game.Progression.Map.MilestoneRewards.WonUpTo(expected.level_process);
        // The run's clock came along: the seconds played in the first folder, and on.
        var imported = SaveGame.Current()!;
        // The played time depends on how many frames the first game ran, so it is only held to a
        // range and then copied into the expected save, letting the remaining data be compared
        // exactly as JSON.
        Assert.InRange(imported.run_seconds, 0.1, 60);
        expected.run_seconds = imported.run_seconds;
        Assert.Equal(Json.Serialize(expected), Json.Serialize(imported));
        Assert.Equal(SaveTransferPage.Imported, again.Find<UIMessage>().text_message.Value);
    }

    [Fact]
    public void The_question_names_what_an_import_pulls_into_range_and_the_game_gets_the_pulled_values()
    {
        // Two values are pushed out of range, one below and one above: coins of -5 end as 0, and a
        // hunter entry of 9999 ends as 30. The question names both kinds before anything is
        // changed.
        var save = SaveFixtures.Typical();
        save.Coin = -5;
        save.hunterArmy[0] = 9999;
        var prefs = new Prefs(new MemoryStorage(), new MemoryLog());
        // The archive is written directly, not exported by a game, so the out-of-range values get
        // into the text unaltered.
        var text = SaveArchive.Write(save, new CDKeyData(), new PlayStats(), prefs, new DateTime(2027, 1, 2, 3, 4, 5));
        var other = new MemoryStorage();
        using (var f = new DialogFixture(other))
        {
            f.Game.RunFor(2);
            Open(f, "Page2");
            f.Game.Runtime.Clipboard.SetText(text);
            f.Game.Click("Import");
            var page = f.Dialog<SettingDialog>().Node.GetComponentInChildren<SaveTransferPage>(true)!;
            Assert.Contains(string.Format(AppLanguages.Text_Import_Out_Of_Range, "金币、猎手"), page.confirmSummary.Value);
            f.Game.Click("ConfirmImport");
            Assert.True(f.Game.Runtime.RunBeforeRestart());
            f.Game.Runtime.Quit();
        }
        Assert.Contains("\"Coin\":0,", other.Files[SaveGame.SaveFileName]);
        Assert.Contains("\"hunterArmy\":[30,", other.Files[SaveGame.SaveFileName]);
    }

    /// <summary>
    /// Three ways to be refused: nothing at all, text that begins like an archive but does not hold
    /// up, and bare save JSON without the archive's wrapping.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MergeLegion-save v1 0123456789abcdef\nAAAA")]
    [InlineData("{\"Coin\":999999}")]
    public void A_refused_text_or_a_cancelled_import_changes_nothing(string clipboard)
    {
        using var f = new DialogFixture(WithTypicalSave());
        f.Game.RunFor(1);
        Open(f, "Page2");
        // A copy is needed, since comparing the live dictionary with itself at the end would
        // succeed whatever had been written.
        var before = new Dictionary<string, string>(f.Storage.Files);
        var page = f.Dialog<SettingDialog>().Node.GetComponentInChildren<SaveTransferPage>(true)!;

        f.Game.Runtime.Clipboard.SetText(clipboard);
        f.Game.Click("Import");
        Assert.False(page.confirm.ActiveSelf);
        Assert.StartsWith("无法导入：", page.importResult.Value);

        // A good text, asked about and then declined.
        f.Game.Runtime.Clipboard.SetText(SaveArchive.Write(new UserData(), new CDKeyData(), new PlayStats(), f.Game.Runtime.Prefs, DateTime.Now));
        f.Game.Click("Import");
        f.Game.Click("CancelImport");
        Assert.Equal(SaveTransferPage.Cancelled, page.importResult.Value);
        Assert.False(f.Game.Runtime.RestartRequested);
        Assert.Equal(before, f.Storage.Files);
        // Stage 57 belongs to the save that was loaded; the declined text held a new UserData, so
        // the running game did not take it over either.
        Assert.Equal(57, f.Save.level_process);
    }

    [Fact]
    public void A_question_left_by_Esc_or_by_another_page_is_gone_when_the_page_shows_again()
    {
        using var f = new DialogFixture(WithTypicalSave());
        var dialog = Open(f, "Page2");
        var page = dialog.Node.GetComponentInChildren<SaveTransferPage>(true)!;
        f.Game.Runtime.Clipboard.SetText(SaveArchive.Write(new UserData(), new CDKeyData(), new PlayStats(), f.Game.Runtime.Prefs, DateTime.Now));
        f.Game.Click("Import");
        Assert.True(page.confirm.ActiveSelf);
        f.Key(Key.Escape);
        f.Settle();

        Open(f, "Page2");
        // This is the dialog object from the first opening, enabled again, so the page keeps its
        // state between openings and has to drop the old question itself.
        Assert.True(dialog.is_enabled);
        Assert.False(page.confirm.ActiveSelf);
        // Enter is the page's own button again, not the forgotten question's.
        f.Key(Key.Enter);
        Assert.False(f.Game.Runtime.RestartRequested);
        Assert.Contains(SaveTransferPage.Exported, page.exportResult.Value);

        // Leaving the question by another page and coming back.
        f.Game.Click("Import");
        Assert.True(page.confirm.ActiveSelf);
        f.Game.Click("Page1");
        f.Game.Click("Page2");
        Assert.False(page.confirm.ActiveSelf);
    }

    [Fact]
    public void Volume_bars_set_each_player_and_M_mutes_everything_then_gives_back_what_was_on()
    {
        using var f = new DialogFixture();
        var dialog = Open(f, "Page1");
        // Each step is a fifth of full volume: step 2 stores 2, sets a gain of 0.4 and shows 40%,
        // and step 4 gives 0.8. The last sound played already carries the new 0.8.
        f.Game.Click("MusicStep2");
        f.Game.Click("SoundStep4");
        var sound = Singleton<SoundManager>.Instance!;
        Assert.Equal((2, 4), (f.Game.Runtime.Prefs.GetInt(SoundLevels.MusicKey), f.Game.Runtime.Prefs.GetInt(SoundLevels.SoundKey)));
        Assert.Equal((0.4f, 0.8f), (sound._MusicAudioSource!.Gain, sound._SoundAudioSource!.Gain));
        Assert.Equal("40%", dialog.musicLevel!.Value);
        Assert.Equal(0.8f, f.Game.Audio.Played[^1].volume, 3);

        // Music is switched off by hand before M is pressed. The second M must bring back only the
        // sound, which shows that the key remembers the earlier state and does not just turn both
        // on.
        f.Game.Click("MusicSwitch");
        Assert.False(SoundSwitches.IsMusicOn);
        f.Key(Key.M);
        Assert.False(SoundSwitches.IsSoundOn);
        Assert.Equal(AppLanguages.Text_music_off, dialog.soundIsOn.Value);
        f.Key(Key.M);
        Assert.Equal((false, true), (SoundSwitches.IsMusicOn, SoundSwitches.IsSoundOn));
        Assert.False(sound._SoundAudioSource.Mute);
    }

    [Fact]
    public void M_after_a_restart_gives_back_what_was_on_before_the_mute()
    {
        var storage = new MemoryStorage();
        using (var first = new DialogFixture(storage))
        {
            Open(first, "Page1");
            // Leaves the two switches in different states before muting, so that a mute forgotten
            // over the restart could not pass by turning both on or leaving both off.
            first.Game.Click("MusicSwitch");
            first.Key(Key.M);
            Assert.Equal((false, false), (SoundSwitches.IsMusicOn, SoundSwitches.IsSoundOn));
        }
        using var second = new DialogFixture(storage);
        second.Game.Step();
        Assert.Equal((false, false), (SoundSwitches.IsMusicOn, SoundSwitches.IsSoundOn));
        second.Key(Key.M);
        Assert.Equal((false, true), (SoundSwitches.IsMusicOn, SoundSwitches.IsSoundOn));
        // A further mute and unmute after the restart ends in the same state, so restoring once
        // does not use up or distort what is remembered.
        second.Key(Key.M);
        second.Key(Key.M);
        Assert.Equal((false, true), (SoundSwitches.IsMusicOn, SoundSwitches.IsSoundOn));
    }

    [Fact]
    public void The_two_switches_are_kept_in_the_preferences()
    {
        using var f = new DialogFixture();
        var dialog = Open(f, "Page1");
        f.Game.Click("MotionSwitch");
        // Pressed twice, the power switch ends off but must have been stored: the fallback of -1
        // below tells a written 0 from a missing key.
        f.Game.Click("PowerSwitch");
        f.Game.Click("PowerSwitch");
        Assert.Equal((1, 0), (f.Game.Runtime.Prefs.GetInt(ComfortPrefs.ReduceMotionKey), f.Game.Runtime.Prefs.GetInt(ComfortPrefs.PowerSavingKey, -1)));
        Assert.Equal(AppLanguages.Text_music_on, dialog.motionIsOn!.Value);
        Assert.Equal(AppLanguages.Text_music_off, dialog.powerIsOn!.Value);
    }
}
