/*
 * Plays the settings dialog the way a player does, covering the redeem-code field and the music
 * and sound switches. A test builds a DialogFixture, opens the dialog with Open, and mostly enters
 * codes through Redeem, which looks the dialog up itself and so needs Open to have run. Outcomes
 * are read from four places: the message on screen, the coins in the save, the files in memory
 * storage and the list held by CDKeyData. Time matters, because a press soon after a paid code is
 * treated differently from one after the hold has passed, and a code from the extension list pays
 * only after a restart.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;

namespace MergeLegion.Game.Tests.Progression;

public sealed class SettingDialogTests
{
    /// <summary>
    /// Loaded once from the game's real assets, so the tests take codes by position and spell none
    /// out. Codes from the base list are redeemable on a first start; those from the extension list
    /// are refused then and accepted after a pause and a restart.
    /// </summary>
    private static readonly CDKeyCatalog Catalog = CDKeyCatalog.Load(new FileAssets(FileAssets.Locate()));

    /// <summary>
    /// Settle lets the opening finish before the enabled check, so a test that gets the dialog back
    /// can click inside it straight away.
    /// </summary>
    private static SettingDialog Open(DialogFixture f)
    {
        f.Game.Click("Settings");
        f.Settle();
        var dialog = f.Dialog<SettingDialog>();
        Assert.True(dialog.is_enabled);
        return dialog;
    }

    /// <summary>Types into the redeem field as a player would: click it, type, press the redeem button.</summary>
    private static void Redeem(DialogFixture f, string typed, bool paste = false)
    {
        // At a player's pace: presses right after a code paid are taken for a double click.
        f.Game.RunFor(SettingDialog.RedeemHoldSeconds);
        // The field is emptied by hand before the click, otherwise the new text would join
        // whatever an earlier call left there. The queued text then needs one frame to reach the
        // field, so the Step has to come before the Redeem click.
        var field = f.Dialog<SettingDialog>().inputCDKey;
        field.Value = "";
        f.ClickNode("RedeemField");
        if (paste) f.Game.Runtime.Keyboard.QueuePaste(typed); else f.Game.Runtime.Keyboard.QueueText(typed);
        f.Game.Step();
        f.Game.Click("Redeem");
    }

    /// <summary>
    /// The first text has three characters and fits; the other two run well past six, one in wide
    /// Latin letters and one in Chinese, so they must be cut for display while the field's value
    /// stays whole.
    /// </summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("圣水军团圣水军团圣水军团圣水军团圣水军团圣水军团")]
    public void The_redeem_field_keeps_what_it_shows_and_its_caret_inside_the_box(string typed)
    {
        using var f = new DialogFixture();
        var field = Open(f).inputCDKey;
        f.ClickNode("RedeemField");
        f.Game.Runtime.Keyboard.QueueText(typed);
        f.Game.Step();
        var view = field.TextView!;
        var room = view.Node.Rect!.LayoutRect().size.X;
        // The view draws its caret as a trailing '|', which is stripped to leave only typed
        // characters.
        var shown = view.Value.TrimEnd('|');
        Assert.Equal(typed, field.Value);
        // The end of what was typed, where the caret is, stays in view.
        Assert.EndsWith(shown, typed);
        // The caret is added back for measuring because it has to fit in the box along with the
        // text, whether or not it was drawn in this frame.
        Assert.True(f.Game.Runtime.TextMeasurer.MeasureWidth(shown + "|", view.FontSize) <= room, $"'{shown}' does not fit {room}");
        // Checks both directions: up to six characters show in full, and a longer text must show
        // only a part, so a box that simply grew would fail.
        Assert.Equal(typed.Length <= 6, shown == typed);
    }

    [Fact]
    public void A_first_start_redeems_a_base_code_once_and_writes_both_files()
    {
        using var f = new DialogFixture();
        Open(f);
        var code = Catalog.@base[3];
        // Redeem begins by letting the hold time pass, so this press and the later ones through
        // the helper count as separate attempts.
        Redeem(f, code);
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);
        Assert.Contains("\"Coin\":100000", f.Storage.Files[SaveGame.SaveFileName]);
        // The complete base list, joined in catalog order as the file would hold it, must be gone
        // from the code file, which shows that the redeemed code was taken out on disk too.
        Assert.DoesNotContain($"\"cd_key\":[{string.Join(",", Catalog.@base.Select(c => $"\"{c}\""))}]", f.Storage.Files[SaveGame.CDKeyFileName]);
        // A double click: the second press neither pays nor says the code was used.
        f.Game.Step(4);
        f.Game.Click("Redeem");
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);

        // The same code again, now after the hold, is answered as already used. The extension code
        // that follows gets the unknown-code message, since this is still the first start.
        Redeem(f, code);
        Assert.Equal(AppLanguages.Text_CDKey_OldSuccess, f.Message);
        Redeem(f, Catalog.extension[0]);
        Assert.Equal(AppLanguages.Text_CDKey_No, f.Message);
        Redeem(f, "");
        Assert.Equal(AppLanguages.Text_CDKey_NoInput, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);
    }

    [Theory]
    [InlineData("  {0}  ", true)]
    [InlineData("\t{0}\u3000", true)]   // a tab and an ideographic space
    [InlineData("{1}", false)]            // lower case, typed
    [InlineData(" {1}\n", true)]
    public void A_code_with_spaces_around_it_or_in_lower_case_redeems_once(string shape, bool paste)
    {
        using var f = new DialogFixture();
        Open(f);
        var code = Catalog.@base[5];
        // Both forms of the code are passed to Format and the shape picks one: {0} is the code as
        // listed, {1} the same in lower case.
        Redeem(f, string.Format(shape, code, code.ToLowerInvariant()), paste);
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);
        // The used-code check has to tidy its input just as the paying path does; a lower-case,
        // padded copy of a spent code must be recognised as spent, not reported as unknown.
        Redeem(f, $" {code.ToLowerInvariant()} ", paste: true);
        Assert.Equal(AppLanguages.Text_CDKey_OldSuccess, f.Message);
        Redeem(f, "   ", paste: true);
        Assert.Equal(AppLanguages.Text_CDKey_NoInput, f.Message);
        // One extra letter makes the code unknown, so a match on the beginning alone is not
        // enough.
        Redeem(f, $"{code}X", paste: true);
        Assert.Equal(AppLanguages.Text_CDKey_No, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);
    }

    [Fact]
    public void After_a_pause_and_a_restart_extension_codes_redeem_and_a_used_code_stays_used()
    {
        // One storage serves both fixtures, and the first is disposed before the second starts,
        // which together stand for a restart.
        var storage = new MemoryStorage();
        var used = Catalog.@base[0];
        using (var first = new DialogFixture(storage))
        {
            Open(first);
            Redeem(first, used);
            first.Game.Runtime.Pause(true);
        }
        using var second = new DialogFixture(storage);
        Assert.Equal(SettingDialog.CodeReward, second.Save.Coin);
        Open(second);
        Redeem(second, used);
        Assert.Equal(AppLanguages.Text_CDKey_OldSuccess, second.Message);
        // An extension code was refused during a first start; here one pays, bringing the total to
        // two rewards, while the code used before the restart added nothing.
        Redeem(second, Catalog.extension[^1]);
        Assert.Equal(AppLanguages.Text_CDKey_Success, second.Message);
        Assert.Equal(2 * SettingDialog.CodeReward, second.Save.Coin);
    }

    [Fact]
    public void A_code_pays_into_a_nearly_full_purse_without_wrapping_or_loss_and_pays_once_for_many_presses_in_a_frame()
    {
        // With room for only five more coins, adding the reward directly would overflow an int and
        // turn the balance negative.
        using var f = DialogFixture.WithSave(s => s.Coin = int.MaxValue - 5);
        var dialog = Open(f);
        dialog.inputCDKey.Value = Catalog.@base[1];
        // The handler is called directly three times with no frame between, which clicks that step
        // the game could not reproduce. Only the first call may pay.
        dialog.InteractCDkeyEvent();
        dialog.InteractCDkeyEvent();
        dialog.InteractCDkeyEvent();
        // Above the reserve's line the purse takes none of it; the reserve keeps it, once.
        Assert.Equal((int.MaxValue - 5, (long)SettingDialog.CodeReward), (f.Save.Coin, f.Save.coin_pending));
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);
        Assert.False(CDKeyData.Instance!.FindCDKey(Catalog.@base[1]));
    }

    /// <summary>
    /// The flag says whether the text is pasted or typed. Line breaks and the 10,000-letter text go
    /// in by paste.
    /// </summary>
    public static TheoryData<string, bool> StrangeInputs() => new()
    {
        { "🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁", false },
        { "ＡＢＣＤＥＦＧＨＩＪＫ", false },
        { new string('A', 10_000), true },
        { "\u0001\u0007\u001b\u007f", false },
        { "第一行\n第二行\r\n第三行", true },
    };

    [Theory]
    [MemberData(nameof(StrangeInputs))]
    public void Strange_or_huge_input_gets_a_clear_message_and_redeems_nothing(string typed, bool paste)
    {
        using var f = new DialogFixture();
        var dialog = Open(f);
        Redeem(f, typed, paste);
        // The field cuts long text to its limit and drops control characters, so an input made
        // only of those may end up empty. That is why either the unknown-code or the no-input
        // message is accepted below.
        Assert.True(dialog.inputCDKey.Value.Length <= Scenes.SettingsDialogBuilder.CodeFieldLimit);
        Assert.DoesNotContain(dialog.inputCDKey.Value, char.IsControl);
        Assert.Contains(f.Message, new[] { AppLanguages.Text_CDKey_No, AppLanguages.Text_CDKey_NoInput });
        Assert.Equal(0, f.Save.Coin);
        // The stored list still has as many codes as the catalog's base list, so none was used up.
        Assert.Equal(Catalog.@base.Count, CDKeyData.Instance!.cd_key.Count);
    }

    [Fact]
    public void A_pasted_code_with_a_line_break_redeems_and_backspace_removes_a_whole_emoji()
    {
        using var f = new DialogFixture();
        var dialog = Open(f);
        Redeem(f, Catalog.@base[5] + "\r\n", paste: true);
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);

        f.ClickNode("RedeemField");
        dialog.inputCDKey.Value = "";
        // The emoji is a thumb plus a skin-tone mark, two code points in four UTF-16 units. One
        // Backspace must remove all four, since taking a single unit would leave a broken
        // character behind "AB".
        f.Game.Runtime.Keyboard.QueueText("AB👍🏽");
        f.Game.Step();
        f.Key(Key.Backspace);
        Assert.Equal("AB", dialog.inputCDKey.Value);
    }

    [Fact]
    public void Enter_in_the_field_redeems_the_typed_code()
    {
        using var f = new DialogFixture();
        Open(f);
        f.ClickNode("RedeemField");
        f.Game.Runtime.Keyboard.QueueText(Catalog.@base[7]);
        f.Game.Step();
        // Enter is sent both as a typed carriage return and as a key press. The character must not
        // spoil the code, and the key must redeem it once without the button.
        f.Game.Runtime.Keyboard.QueueText("\r");
        f.Key(Key.Enter);
        Assert.Equal(AppLanguages.Text_CDKey_Success, f.Message);
        Assert.Equal(SettingDialog.CodeReward, f.Save.Coin);
    }

    [Fact]
    public void The_switches_flip_the_stored_state_the_sound_manager_and_the_texts()
    {
        using var f = new DialogFixture();
        var dialog = Open(f);
        var sound = SoundManager.Instance!;
        // The first text tells the current state and the second what a press will do, so they read
        // as opposites: while music is on, the button offers to turn it off.
        Assert.Equal(("- 开启中 -", "关闭"), (dialog.musicIsOn.Value, dialog.musicBtnText.Value));

        f.Game.Click("MusicSwitch");
        Assert.Equal(("- 关闭中 -", "开启"), (dialog.musicIsOn.Value, dialog.musicBtnText.Value));
        // The fallback passed to GetInt is the opposite of the expected value, here and in the
        // check for 1 below, so a preference that was never written fails the test.
        Assert.Equal(0, f.Game.Runtime.Prefs.GetInt("IsMusicOn", 1));
        Assert.True(sound._MusicAudioSource!.Mute);
        f.Game.Click("MusicSwitch");
        Assert.Equal(("- 开启中 -", "关闭"), (dialog.musicIsOn.Value, dialog.musicBtnText.Value));
        Assert.Equal(1, f.Game.Runtime.Prefs.GetInt("IsMusicOn", 0));
        Assert.False(sound._MusicAudioSource.Mute);

        f.Game.Click("SoundSwitch");
        Assert.Equal(("- 关闭中 -", "开启"), (dialog.soundIsOn.Value, dialog.soundBtnText.Value));
        Assert.True(sound._SoundAudioSource!.Mute);
        Assert.False(Contains.IsSoundOn);
    }
}
