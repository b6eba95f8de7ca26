/*
 * Builds the rebirth screen in one pass: a button on the HUD canvas and a dialog, with a row for
 * each blessing, on the dialog canvas. Build makes the widgets first, then adds the RebirthDialog
 * component that receives them, and only then connects the close button. Row and BuildButton keep
 * the same order on a smaller scale: their click handlers read a local that is filled in once the
 * component exists. Build also sets up the named goals dialog and its watcher.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Rebirth;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The holy spring: its button at the battle band's top right (hidden until it opens) and its
/// dialog: crystals, the four blessings, what a rebirth keeps and resets, what it pays, and the
/// button that takes it.
/// </summary>
public static class RebirthBuilder
{
    public static readonly Color Spring = Color.Hex("#8FE3FF");
    /// <summary>
    /// A row is centred on its y, measured down from the body's top, and rows step by 136 + 10 =
    /// 146: four of them sit at -215, -361, -507 and -653. The last ends at -721, just 19 above the
    /// kept-and-reset card (top at -740), so a fifth or a taller row would run into that card.
    /// </summary>
    private const float RowHeight = 136, RowGap = 10, FirstRowY = -215;

    public static RebirthDialog Build(SceneArt art)
    {
        var hud = HudBuilder.NewCanvas("RebirthButtonCanvas", HudBuilder.HudOrder);
        var canvas = HudBuilder.NewCanvas("RebirthCanvas", HudBuilder.DialogOrder);
        var frame = DialogFrameBuilder.Build(canvas, art, "RebirthDialog", AppLanguages.Text_Rebirth_Title, 960, 1560, 40);
        var body = frame.Body;

        var crystals = Text(body, "Crystals", At(0.5f, 1, -60, -45, 560, 70), "", 50, Gold, outline: 4f);
        WideButton(body, art, "GoalsButton", At(1, 1, -100, -45, 190, 84), AppLanguages.Text_Goals_Button, NamedGoalsDialog.OpenFromSpring, 34);
        Text(body, "BlessingsCaption", At(0.5f, 1, 0, -115, 840, 44), AppLanguages.Text_Rebirth_Blessings, 32, Brown, outline: 0f).Node.AddComponent<ShrinkToFit>();
        // Icons go with the blessings by position, not by id, so reordering Blessings.Rows moves
        // the pictures to other blessings. The index wraps in the loop below: a fifth row would
        // show the coin again instead of running past the array.
        var icons = new[] { art.UiSprite("coin"), art.UiSprite("btn_hero"), art.Units.GetSprite("mage_05"), art.UiSprite("holywater") };
        var rows = new BlessingRow[Blessings.Rows.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(body, art, Blessings.Rows[i].Id, icons[i % icons.Length], FirstRowY - i * (RowHeight + RowGap));

        var card = Card(body, art, "KeptAndReset", At(0.5f, 1, 0, -930, 860, 380));
        Text(card, "KeptTitle", At(0.25f, 1, 0, -36, 380, 50), AppLanguages.Text_Rebirth_Kept, 38, Gold, outline: 3f);
        Text(card, "ResetTitle", At(0.75f, 1, 0, -36, 380, 50), AppLanguages.Text_Rebirth_Reset, 38, Gold, outline: 3f);
        // The two lists are centred at a quarter and three quarters of the 860 card, at 215 and
        // 645. Being 390 wide, they keep 40 between them; longer lines have no more room than
        // that.
        var kept = Text(card, "KeptList", At(0.25f, 1, 0, -210, 390, 290), "", 32, Cream, outline: 2f);
        var reset = Text(card, "ResetList", At(0.75f, 1, 0, -210, 390, 290), "", 32, Cream, outline: 2f);

        var pays = Text(body, "Pays", At(0.5f, 1, 0, -1180, 860, 100), "", 34, Brown, outline: 0f);
        pays.Node.AddComponent<ShrinkToFit>();

        // The confirm button must exist before the component that stores it, yet its click needs
        // that component. The lambda captures the variable, not its present null, so it finds the
        // dialog assigned below by the time of a press.
        RebirthDialog dialog = null!;
        var (confirm, _) = WideButton(body, art, "RebirthConfirm", At(0.5f, 0, 0, 80, 440, 120), AppLanguages.Text_Rebirth_Confirm, () => dialog.InteractConfirm(), 48);
        dialog = frame.Host.AddComponent<RebirthDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Rebirth);
            d.mainButton = confirm;
            d.confirm_btn = confirm;
            d.text_crystals = crystals;
            d.text_kept = kept;
            d.text_reset = reset;
            d.text_pays = pays;
            d.rows = rows;
        });
        // Unlike the lambda above, a method group takes its target at once, so this has to come
        // after dialog is assigned.
        frame.Close.AddListener(dialog.InteractClose);

        BuildButton(hud, art);
        NamedGoalsBuilder.Build(canvas, art);
        // The watcher hangs under the HUD canvas rather than the dialog's host, so hiding that
        // host leaves the watcher's node active.
        new Node("NamedGoalWatcher", hud).AddComponent<NamedGoalWatcher>();
        return dialog;
    }

    /// <summary>
    /// Makes one blessing's card, centred at y, and returns the component that Build collects for
    /// the dialog. Name and effect start at 146, clear of the icon's right edge at 126, and end at
    /// 566, before the buy button begins at 595.
    /// </summary>
    private static BlessingRow Row(Node body, SceneArt art, int id, Sprite? icon, float y)
    {
        var card = Card(body, art, "Blessing" + id, At(0.5f, 1, 0, y, 860, RowHeight));
        Image(card, "Icon", At(0, 0.5f, 76, 0, 100, 100), icon);
        var name = Text(card, "Name", At(0, 0.5f, 146, 26, 420, 52, pivotX: 0), "", 38, Gold, TextAnchor.MiddleLeft, outline: 3f);
        var effect = Text(card, "Effect", At(0, 0.5f, 146, -30, 420, 46, pivotX: 0), "", 30, Cream, TextAnchor.MiddleLeft, outline: 2f);
        name.Node.AddComponent<ShrinkToFit>();
        effect.Node.AddComponent<ShrinkToFit>();
        BlessingRow row = null!;
        // The button's own label doubles as the price text: it starts empty and is passed to the
        // row as text_price.
        var (buy, price) = WideButton(card, art, "Buy" + id, At(1, 0.5f, -140, 0, 250, 100), "", () => row.InteractBuy(), 34);
        price.Node.AddComponent<ShrinkToFit>();
        row = card.AddComponent<BlessingRow>(r =>
        {
            r.blessing_id = id;
            r.text_name = name;
            r.text_effect = effect;
            r.text_price = price;
            r.buy_btn = buy;
        });
        return row;
    }

    private static void BuildButton(Node hud, SceneArt art)
    {
        var host = Panel(hud, "RebirthHost", Fill());
        RebirthButton panel = null!;
        var button = Button(host, "RebirthButton", At(1, 1, -90, -250, 120, 120), art.UiSprite("holywater"), () => panel.InteractOpen(), Spring);
        // The label hangs below the button's face: it spans -49 to -91 from the centre while the
        // face ends at -60. Making it a raycast target lets the words take a press too.
        Text(button.Node, "RebirthLabel", At(0.5f, 0.5f, 0, -70, 160, 42), AppLanguages.Text_Rebirth_Button, 32, Spring, outline: 3f).RaycastTarget = true;
        button.Node.SetActive(false);
        // The component sits on the host and only the button is hidden, so its own node stays
        // active while the button is out of sight.
        panel = host.AddComponent<RebirthButton>(p => p.button = button.Node);
    }
}
