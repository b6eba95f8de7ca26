using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The settings dialog: two switch cards (music, sound) and the redeem card.</summary>
public static class SettingsDialogBuilder
{
    /// <summary>Longest text the redeem field takes; every code is far shorter.</summary>
    public const int CodeFieldLimit = 24;

    public static SettingDialog Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "SettingDialog", AppLanguages.Text_Setting_Title, 940, 960);
        SettingDialog dialog = null!;
        var (musicState, musicButton) = SwitchCard(frame.Body, art, "Music", AppLanguages.Text_Setting_Music, -95, () => dialog.InteractMuteMusic());
        var (soundState, soundButton) = SwitchCard(frame.Body, art, "Sound", AppLanguages.Text_Setting_Sound, -295, () => dialog.InteractMuteSound());

        var redeem = Card(frame.Body, art, "RedeemCard", At(0.5f, 1, 0, -600, 852, 380));
        Label(redeem, "RedeemTitle", At(0, 1, 40, -56, 500, 60, pivotX: 0), AppLanguages.Text_Setting_Redeem, 44, Gold);
        var fieldFace = Image(redeem, "RedeemField", At(0.5f, 1, 0, -160, 772, 104), art.UiSprite("gauge_bg"), raycast: true);
        fieldFace.PreserveAspect = false;
        var typed = Text(fieldFace.Node, "Typed", Fill(28, 0, 28, 0), "", 42, Cream, TextAnchor.MiddleLeft, outline: 2f);
        typed.Wrap = false;
        var hint = Text(fieldFace.Node, "Placeholder", Fill(28, 0, 28, 0), AppLanguages.Text_Setting_Redeem_Hint, 38,
            new Engine.Rendering.Color(1, 1, 1, 0.55f), TextAnchor.MiddleLeft, outline: 0f, bold: false);
        var field = fieldFace.Node.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = CodeFieldLimit;
            f.TextView = typed;
            f.PlaceholderView = hint;
        });
        HowToPlayBuilder.OpenButton(frame.Panel, art, At(0, 1, 116, -30, 168, 84));
        var (redeemButton, _) = WideButton(redeem, art, "Redeem", At(0.5f, 0, 0, 84, 360, 112), AppLanguages.Text_Setting_Redeem_Button, () => dialog.InteractCDkeyEvent(), 44);

        dialog = frame.Host.AddComponent<SettingDialog>(d =>
        {
            d.dialog_id = DialogEnum.DialogId.Setting;
            d.transform_ui = frame.Root;
            d.transformPanel = frame.Background;
            d.panel = frame.Panel;
            d.dim = frame.DimImage;
            d.mainButton = redeemButton;
            d.musicIsOn = musicState;
            d.soundIsOn = soundState;
            d.musicBtnText = musicButton;
            d.soundBtnText = soundButton;
            d.inputCDKey = field;
        });
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    private static (Text state, Text buttonLabel) SwitchCard(Node body, SceneArt art, string name, string title, float y, Action onClick)
    {
        var card = Card(body, art, name + "Card", At(0.5f, 1, 0, y, 852, 170));
        Label(card, name + "Title", At(0, 0.5f, 40, 0, 200, 70, pivotX: 0), title, 46, Gold);
        var state = Text(card, name + "State", At(0.5f, 0.5f, -40, 0, 280, 70), "", 40, Cream);
        var (_, label) = WideButton(card, art, name + "Switch", At(1, 0.5f, -150, 0, 240, 104), "", onClick, 42);
        return (state, label);
    }
}
