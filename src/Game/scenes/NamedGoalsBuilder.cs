/*
 * Builds the goals dialog: a summary line over a scrolling list, with the dialog component holding
 * both. No goal cards are made here; the dialog is handed a factory, GoalRowOf, which makes one
 * blank card in the parent it is given and puts a GoalRow on it holding the texts to fill.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Rebirth;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The named goals' page: what they pay together on top, then one card a goal with its progress.</summary>
public static class NamedGoalsBuilder
{
    private const float GoalRowHeight = 96;

    public static void Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "GoalsDialog", AppLanguages.Text_Goals_Title, 960, 1480, 60);
        var body = frame.Body;
        var count = Text(body, "GoalsCount", At(0.5f, 1, 0, -40, 860, 60), "", 34, Brown, outline: 0f);
        count.Node.AddComponent<ShrinkToFit>();
        // The summary line ends 70 below the body's top, so the inset of 84 leaves a gap of 14
        // above the list.
        var list = List(body, "GoalsList", Fill(0, 8, 0, 84), spacing: 8);
        NamedGoalsDialog dialog = null!;
        dialog = frame.Host.AddComponent<NamedGoalsDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Goals);
            d.mainButton = frame.Close;
            d.list = list;
            d.text_count = count;
            d.new_row = content => GoalRowOf(content, art);
        });
        // Binds to the dialog object at once, so it must stay after the component is added.
        frame.Close.AddListener(dialog.InteractClose);
    }

    private static GoalRow GoalRowOf(Node content, SceneArt art)
    {
        var card = Image(content, "Goal", At(0.5f, 1, 0, 0, 860, GoalRowHeight), art.UiSprite("panel_dark"), new Color(1, 1, 1, 0.92f));
        var name = Text(card.Node, "Name", At(0, 0.5f, 28, 14, 500, 48, pivotX: 0), "", 36, Gold, TextAnchor.MiddleLeft, outline: 3f);
        var reward = Text(card.Node, "Reward", At(0, 0.5f, 28, -26, 500, 36, pivotX: 0), "", 28, Cream, TextAnchor.MiddleLeft, outline: 2f, bold: false);
        var progress = Text(card.Node, "Progress", At(1, 0.5f, -24, 0, 300, 52, pivotX: 1), "", 34, Cream, TextAnchor.MiddleRight, outline: 3f);
        // The name's box ends at 528 and the progress box starts at 536 on the 860 wide card, so
        // shrinking keeps long texts from running into each other.
        name.Node.AddComponent<ShrinkToFit>();
        progress.Node.AddComponent<ShrinkToFit>();
        return card.Node.AddComponent<GoalRow>(r => { r.text_name = name; r.text_progress = progress; r.text_reward = reward; r.back = card; });
    }
}
