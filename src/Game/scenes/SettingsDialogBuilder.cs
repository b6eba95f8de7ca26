using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.Settings;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The settings dialog: a strip of page buttons (the last one opens how to play), then the
/// settings page (music and sound with their volumes, reduce motion, power saving, the redeem
/// card), the save page and the statistics page, each built by its own builder.
/// </summary>
public static class SettingsDialogBuilder
{
    /// <summary>Longest text the redeem field takes; every code is far shorter.</summary>
    public const int CodeFieldLimit = 24;

    public const float Width = 940, Height = 1300;
    /// <summary>Page buttons: four places across the body, the last one left free.</summary>
    public const float PageButtonWidth = 196, PageButtonGap = 22;
    public static string[] PageNames => new[] { AppLanguages.Text_Settings_Page_Settings, AppLanguages.Text_Settings_Page_Saves, AppLanguages.Text_Settings_Page_Stats };
    public static string MuteHint => AppLanguages.Text_Settings_Mute_Hint;

    /// <summary>Top of the pages, below the page strip (reference pixels from the body's top).</summary>
    public const float PagesTop = -112;

    public static SettingDialog Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "SettingDialog", AppLanguages.Text_Setting_Title, Width, Height);
        SettingDialog dialog = null!;

        var buttons = new Image[PageNames.Length];
        for (var i = 0; i < PageNames.Length; i++)
        {
            var page = i;
            var (button, label) = WideButton(frame.Body, art, $"Page{i + 1}", At(0, 1, PageButtonWidth / 2 + i * (PageButtonWidth + PageButtonGap), -50, PageButtonWidth, 92),
                PageNames[i], () => dialog.InteractPage(page), 40);
            OneLine(label);
            buttons[i] = button.Node.GetComponent<Image>()!;
        }
        // The strip's free place at its end opens the how-to-play page.
        // It looks like a page not shown (grey), not like the page the player is on.
        var howTo = HowToPlayBuilder.OpenButton(frame.Body, art, At(0, 1, PageButtonWidth / 2 + PageNames.Length * (PageButtonWidth + PageButtonGap), -50, PageButtonWidth, 92));
        howTo.Node.GetComponent<Image>()!.Sprite = art.UiSprite("btn_wide_gray");

        var pages = new Node[PageNames.Length];
        pages[SettingDialog.MainPage] = Panel(frame.Body, "SettingsPage", Fill(0, 0, 0, -PagesTop));
        var main = pages[SettingDialog.MainPage];
        var (musicState, musicButton, musicBars, musicLevel) = VolumeCard(main, art, "Music", AppLanguages.Text_Setting_Music, -95,
            () => dialog.InteractMuteMusic(), step => dialog.InteractMusicVolume(step));
        var (soundState, soundButton, soundBars, soundLevel) = VolumeCard(main, art, "Sound", AppLanguages.Text_Setting_Sound, -301,
            () => dialog.InteractMuteSound(), step => dialog.InteractSoundVolume(step));
        var (motionState, motionButton) = SwitchCard(main, art, "Motion", AppLanguages.Text_Settings_Reduce_Motion, -464, 108, () => dialog.InteractReduceMotion());
        var (powerState, powerButton) = SwitchCard(main, art, "Power", AppLanguages.Text_Settings_Power_Saving, -584, 108, () => dialog.InteractPowerSaving());
        var (languageState, languageButton) = SwitchCard(main, art, "Language", AppLanguages.Text_Setting_Language, -704, 108,
            () => dialog.InteractLanguage(GameLanguage.Current.Other()));
        Text(main, "MuteHint", At(0.5f, 1, 0, -790, 852, 52), MuteHint, 34, Cream, outline: 2f, bold: false);

        var redeem = Card(main, art, "RedeemCard", At(0.5f, 1, 0, -930, 852, 212));
        Label(redeem, "RedeemTitle", At(0, 1, 40, -46, 500, 60, pivotX: 0), AppLanguages.Text_Setting_Redeem, 44, Gold);
        var fieldFace = Image(redeem, "RedeemField", At(0, 0, 28, 70, 540, 100, pivotX: 0), art.UiSprite("gauge_bg"), raycast: true);
        fieldFace.PreserveAspect = false;
        var typed = Text(fieldFace.Node, "Typed", Fill(28, 0, 28, 0), "", 40, Cream, TextAnchor.MiddleLeft, outline: 2f);
        typed.Wrap = false;
        var hint = Text(fieldFace.Node, "Placeholder", Fill(28, 0, 28, 0), AppLanguages.Text_Setting_Redeem_Hint, 36,
            new Engine.Rendering.Color(1, 1, 1, 0.55f), TextAnchor.MiddleLeft, outline: 0f, bold: false);
        var field = fieldFace.Node.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = CodeFieldLimit;
            f.TextView = typed;
            f.PlaceholderView = hint;
        });
        var (redeemButton, _) = WideButton(redeem, art, "Redeem", At(1, 0, -136, 70, 232, 108), AppLanguages.Text_Setting_Redeem_Button, () => dialog.InteractCDkeyEvent(), 44);

        var (savePage, exportButton) = SettingsSavePageBuilder.Build(frame.Body, art, () => dialog);
        pages[SettingDialog.SavePage] = savePage.Node;
        pages[SettingDialog.StatsPage] = SettingsStatsPageBuilder.Build(frame.Body, art).Node;

        dialog = frame.Host.AddComponent<SettingDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Setting);
            d.mainButton = redeemButton;
            d.musicIsOn = musicState;
            d.soundIsOn = soundState;
            d.musicBtnText = musicButton;
            d.soundBtnText = soundButton;
            d.inputCDKey = field;
            d.pages = pages;
            d.pageButtons = buttons;
            d.pageOn = art.UiSprite("btn_wide");
            d.pageOff = art.UiSprite("btn_wide_gray");
            d.pageMainButtons = new Button?[] { redeemButton, exportButton, null };
            d.musicBars = musicBars;
            d.soundBars = soundBars;
            d.musicLevel = musicLevel;
            d.soundLevel = soundLevel;
            d.motionIsOn = motionState;
            d.motionBtnText = motionButton;
            d.powerIsOn = powerState;
            d.powerBtnText = powerButton;
            d.languageState = languageState;
            d.languageBtnText = languageButton;
        });
        savePage.dialog = dialog;
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    /// <summary>A switch card with a second row of volume bars, quietest first, and the level in per cent.</summary>
    private static (Text state, Text buttonLabel, Image[] bars, Text level) VolumeCard(Node page, SceneArt art, string name, string title, float y,
        Action onSwitch, Action<int> onStep)
    {
        var (card, state, label) = SwitchRow(page, art, name, title, y, 190, onSwitch);
        Text(card, name + "VolumeTitle", At(0, 0, 40, 48, 160, 60, pivotX: 0), AppLanguages.Text_Settings_Volume, 36, Cream, TextAnchor.MiddleLeft, outline: 2f, bold: false);
        var bars = new Image[SoundLevels.Steps];
        for (var i = 0; i < bars.Length; i++)
        {
            var step = i + 1;
            var height = 22 + 10 * i;
            // Each bar's button reaches the card's row height, so a short bar is as easy to hit as a tall one.
            var hit = Image(card, $"{name}Step{step}", At(0, 0, 260 + i * 76, 48, 68, 72), null, new Engine.Rendering.Color(0, 0, 0, 0.002f), raycast: true);
            hit.Node.AddComponent<Button>(b => b.AddListener(() => onStep(step)));
            bars[i] = Image(hit.Node, "Bar", At(0.5f, 0, 0, height / 2f + 14, 52, height), art.UiSprite("pixel"), SettingDialog.BarOn);
            bars[i].PreserveAspect = false;
        }
        var level = Text(card, name + "Level", At(1, 0, -130, 48, 200, 60), "", 38, Gold, outline: 2f);
        return (state, label, bars, level);
    }

    private static (Text state, Text buttonLabel) SwitchCard(Node page, SceneArt art, string name, string title, float y, float height, Action onClick)
    {
        var (_, state, label) = SwitchRow(page, art, name, title, y, height, onClick);
        return (state, label);
    }

    /// <summary>A name longer than its place (English runs wider than Chinese) shrinks on one line rather than breaking.</summary>
    private static void OneLine(Text text)
    {
        text.Wrap = false;
        text.Node.AddComponent<ShrinkToFit>();
    }

    /// <summary>A card whose top row holds the title, the state and the switch button.</summary>
    private static (Node card, Text state, Text buttonLabel) SwitchRow(Node page, SceneArt art, string name, string title, float y, float height, Action onClick)
    {
        var card = Card(page, art, name + "Card", At(0.5f, 1, 0, y, 852, height));
        var rowY = height > 150 ? -56 : -height / 2f;
        // The title may run up to the state's words, which sit near the middle.
        OneLine(Label(card, name + "Title", At(0, 1, 40, rowY, 290, 70, pivotX: 0), title, 44, Gold));
        var state = Text(card, name + "State", At(0.5f, 1, -30, rowY, 280, 70), "", 38, Cream);
        var (_, label) = WideButton(card, art, name + "Switch", At(1, 1, -136, rowY, 232, 100), "", onClick, 42);
        return (card, state, label);
    }
}
