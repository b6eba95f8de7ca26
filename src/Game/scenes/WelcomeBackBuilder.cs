/*
 * Builds the welcome-back dialog on its own canvas at the dialogs' sorting order. The texts for
 * the time away, the coins and the reserve are made first and handed to WelcomeBackDialog, while
 * the labels around them are fixed. The collect button and the frame's close button lead to the
 * same handler. A KillRateMeter is added to the dialog's host as well.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Welcome;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The welcome-back dialog: the time away, the coins earned meanwhile, the 8-hour cap and the collect button.</summary>
public static class WelcomeBackBuilder
{
    public static WelcomeBackDialog Build(SceneArt art)
    {
        var canvas = HudBuilder.NewCanvas("WelcomeCanvas", HudBuilder.DialogOrder);
        var frame = DialogFrameBuilder.Build(canvas, art, "WelcomeBackDialog", AppLanguages.Text_Welcome_Title, 900, 1000);
        var body = frame.Body;
        Text(body, "AwayLabel", At(0.5f, 1, 0, -70, 760, 60), AppLanguages.Text_Welcome_Away, 42, Brown, outline: 0f);
        var away = Text(body, "Away", At(0.5f, 1, 0, -150, 800, 90), "", 62, Gold, outline: 5f);

        // The card spans -230 to -530 from the body top; the cap line starts at -535, so a taller
        // card needs the lines below moved.
        var card = Card(body, art, "EarnedCard", At(0.5f, 1, 0, -380, 780, 300));
        Text(card, "EarnedLabel", At(0.5f, 1, 0, -60, 700, 60), AppLanguages.Text_Welcome_Earned, 40, Cream);
        var coin = Image(card, "Coin", At(0.5f, 0.5f, -230, -30, 110, 110), art.UiSprite("coin"));
        var coins = Text(card, "Coins", At(0.5f, 0.5f, 60, -30, 460, 110, pivotX: 0.5f), "0", 76, Gold, outline: 5f);
        // Far along, hours away pay tens of billions: the figure shrinks rather than wrap.
        coins.Node.AddComponent<Engine.UI.ShrinkToFit>(s => s.Margin = 28f);
        Text(body, "Cap", At(0.5f, 1, 0, -560, 780, 50), AppLanguages.Text_Welcome_Cap, 34, Brown, outline: 0f, bold: false);
        var reserve = Text(body, "Reserve", At(0.5f, 1, 0, -655, 800, 100), "", 32, Brown, outline: 0f, bold: false);

        // The button is needed to fill the dialog's mainButton, and its handler needs the dialog.
        // Capturing this variable breaks the circle: the handler reads it at the click, after the
        // assignment below.
        WelcomeBackDialog dialog = null!;
        var (collect, _) = WideButton(body, art, "Collect", At(0.5f, 0, 0, 80, 420, 130), AppLanguages.Text_Welcome_Collect, () => dialog.InteractCollect(), 52);
        dialog = frame.Host.AddComponent<WelcomeBackDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.WelcomeBack);
            d.mainButton = collect;
            d.text_away = away;
            d.text_coins = coins;
            d.text_reserve = reserve;
            d.transform_coin = coin.Node;
        });
        // Closing runs InteractCollect too, so leaving by the close button is handled exactly like
        // collecting. A separate close handler would have to deal with the coins itself.
        frame.Close.AddListener(dialog.InteractCollect);
        frame.Host.AddComponent<KillRateMeter>();
        return dialog;
    }
}
