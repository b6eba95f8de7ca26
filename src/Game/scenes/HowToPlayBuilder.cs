/*
 * Lays out the rules page by arithmetic: cards stacked downwards at a fixed step, each pairing a
 * text with the picture drawer of the same index, then a hidden card for the spring and a card of
 * keys. The dialog component is added once these exist and receives the parts and measures it
 * works with. The OK button and the frame's close button both end in its InteractClose. OpenButton
 * makes the button that opens the page from elsewhere.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The how-to-play page: a picture and a short line for each rule, then the keys; and the settings' button to it.</summary>
public static class HowToPlayBuilder
{
    /// <summary>
    /// Height and gap make a step of 130, so the card tops lie at -10, -140, -270 and so on.
    /// </summary>
    private const float RuleHeight = 122f, RuleGap = 8f, PictureSize = 100f;

    public static HowToPlayDialog Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "HowToPlayDialog", HowToPlayTexts.Title, 960, 1560, 40);
        // Declared early because the OK button's lambda captures the variable, while the dialog
        // itself needs the finished button. The lambda reads it on a click, after it has been
        // assigned.
        HowToPlayDialog dialog = null!;
        var pictures = Pictures(art);
        // Texts and pictures are matched by index, so a rule added without a picture at the same
        // place in Pictures runs past the array's end.
        for (var i = 0; i < HowToPlayTexts.Rules.Length; i++)
        {
            // The y given is the card's centre, hence the half height: -71 for the first card,
            // -201 for the second.
            var row = Card(frame.Body, art, $"Rule{i + 1}", At(0.5f, 1, 0, -10 - i * (RuleHeight + RuleGap) - RuleHeight / 2, 880, RuleHeight));
            pictures[i](row);
            var line = Text(row, "Line", At(0, 0.5f, 170, 0, 680, RuleHeight - 12, pivotX: 0), HowToPlayTexts.Rules[i], 36, Cream, TextAnchor.MiddleLeft, outline: 2f);
            line.Wrap = true;
        }

        // The holy spring's rule last, shown by the page once the spring has appeared.
        var springAt = HowToPlayTexts.Rules.Length;
        var spring = Card(frame.Body, art, "RuleRebirth", At(0.5f, 1, 0, -10 - springAt * (RuleHeight + RuleGap) - RuleHeight / 2, 880, RuleHeight));
        Image(spring, "Picture", At(0, 0.5f, 90, 0, PictureSize, PictureSize), art.UiSprite("holywater"), RebirthBuilder.Spring);
        var springLine = Text(spring, "Line", At(0, 0.5f, 170, 0, 680, RuleHeight - 12, pivotX: 0), HowToPlayTexts.RebirthRule, 32, Cream, TextAnchor.MiddleLeft, outline: 2f);
        // It wraps like the other rules; shrinking to fit would size it as one long line, unreadably small.
        springLine.Wrap = true;
        spring.SetActive(false);

        // Leaves room for the spring's card even while it is hidden. With six rules the top is -10
        // - 7 * 130 = -920; the dialog gets this value and the step as well.
        var keysTop = -10 - (HowToPlayTexts.Rules.Length + 1) * (RuleHeight + RuleGap);
        var keys = Card(frame.Body, art, "Keys", At(0.5f, 1, 0, keysTop, 880, 320, pivotY: 1));
        Label(keys, "KeysTitle", At(0, 1, 36, -42, 300, 62, pivotX: 0), HowToPlayTexts.Keys, 40, Gold);
        for (var i = 0; i < HowToPlayTexts.KeyList.Length; i++)
        {
            var (key, does) = HowToPlayTexts.KeyList[i];
            // Two columns, filled row by row: index 3 gives x = 460, y = -164. Four rows fit the
            // card's 320 height; a ninth key would fall below its edge.
            var (x, y) = (40 + (i % 2) * 420, -104 - (i / 2) * 60);
            var cap = Image(keys, $"Key{i + 1}", At(0, 1, x, y, 130, 50, pivotX: 0), art.UiSprite("gauge_bg"));
            cap.PreserveAspect = false;
            Text(cap.Node, "Cap", Fill(), key, 30, Gold, outline: 2f).Node.AddComponent<ShrinkToFit>();
            Text(keys, $"Does{i + 1}", At(0, 1, x + 146, y, 250, 50, pivotX: 0), does, 32, Cream, TextAnchor.MiddleLeft, outline: 2f);
        }

        var (ok, _) = WideButton(frame.Body, art, "HowToPlayOk", At(0.5f, 0, 0, 70, 360, 112), HowToPlayTexts.Close, () => dialog.InteractClose(), 44);
        dialog = frame.Host.AddComponent<HowToPlayDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.HowToPlay);
            d.mainButton = ok;
            d.rebirth_rule = spring;
            d.keys = keys.Rect;
            d.keys_top = keysTop;
            d.rule_step = RuleHeight + RuleGap;
        });
        // Unlike the lambda above, this binds to the dialog object at once, so it has to come
        // after the assignment.
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    /// <summary>The settings dialog's button to the page.</summary>
    public static Button OpenButton(Node parent, SceneArt art, UIRect rect) =>
        WideButton(parent, art, "HowToPlay", rect, HowToPlayTexts.Button, HowToPlayDialog.Open, 40).button;

    /// <summary>Each rule's picture: the thing on screen it is about.</summary>
    private static Action<Node>[] Pictures(SceneArt art)
    {
        // Returns a drawer rather than an image, since the row to draw on is known only in the
        // loop. The picture spans 40 to 140, clear of the text that starts at 170.
        Action<Node> Ui(string name) => row => Image(row, "Picture", At(0, 0.5f, 90, 0, PictureSize, PictureSize), art.UiSprite(name));
        return new[]
        {
            Ui("holywater"),
            row =>
            {
                // Two mages of one level and the one they make, as on the board.
                for (var k = 0; k < 2; k++)
                {
                    // The cards overlap and are staggered: the first spans 18 to 98 and sits 14
                    // up, the second 82 to 162 and 14 down, still left of the text at 170.
                    var card = Image(row, $"Unit{k}", At(0, 0.5f, 58 + k * 64, k == 0 ? 14 : -14, 80, 80), art.Units.GetSprite("frame_03"));
                    Image(card.Node, "Figure", At(0.5f, 0.5f, 0, 2, 68, 68), art.Units.GetSprite("mage_03"));
                }
            },
            Ui("btn_barracks"),
            Ui("btn_hero"),
            Ui("btn_map"),
            Ui("btn_shop"),
        };
    }
}
