/*
 * Builds the statistics page as one card whose height follows the number of labels. Each label
 * gets a name and an empty value text at the same index, and StatsPage receives both arrays along
 * with the card's measures. The page starts hidden.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Progression.Settings;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The settings dialog's statistics page: one card of rows, the name on the left and the count on the right.</summary>
public static class SettingsStatsPageBuilder
{
    public const float RowHeight = 58;

    public static StatsPage Build(Node body, SceneArt art)
    {
        var root = Panel(body, "StatsPage", Fill(0, 0, 0, -SettingsDialogBuilder.PagesTop));
        var labels = StatsPage.Labels;
        // Placing the centre at minus half the height puts the top edge at 0 for every row count.
        // Ten labels give a height of 620 and a centre at -310.
        var card = Card(root, art, "StatsCard", At(0.5f, 1, 0, -(labels.Length * RowHeight + 40) / 2f, 852, labels.Length * RowHeight + 40));
        var names = new Text[labels.Length];
        var values = new Text[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var y = -20 - RowHeight / 2f - i * RowHeight;
            // Labels and Rows are read with the same index, so they must keep the same order, and
            // Rows must not be shorter.
            var sub = StatsPage.Rows[i].Part;
            names[i] = Text(card, $"StatName{i + 1}", At(0, 1, 40, y, 420, RowHeight, pivotX: 0), labels[i], sub ? 32 : 38, sub ? Cream : Gold,
                TextAnchor.MiddleLeft, outline: 2f, bold: !sub);
            values[i] = Text(card, $"StatValue{i + 1}", At(1, 1, -40, y, 380, RowHeight, pivotX: 1), "", sub ? 32 : 38, Cream,
                TextAnchor.MiddleRight, outline: 2f, bold: !sub);
        }
        var page = root.AddComponent<StatsPage>(p =>
        {
            p.names = names; p.values = values;
            // The margin repeats the 40 in the card's height above, 20 over the first row and 20
            // under the last; change them together.
            p.card = card.Rect; p.row_height = RowHeight; p.card_margin = 40;
        });
        root.SetActive(false);
        return page;
    }
}
