/*
 * Opens the how-to-play page by way of the settings and checks its closing keys and its text
 * layout. OpenFromSettings does the navigation for both tests, and the layout test then measures
 * the page's visible texts with the runtime's own text measurer.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.UI.Typesetting;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>The how-to-play page reached from the settings.</summary>
public sealed class HowToPlayTests
{
    private static HowToPlayDialog OpenFromSettings(DialogFixture f)
    {
        f.Game.Click("Settings");
        f.Settle();
        f.ClickNode("HowToPlay");
        f.Settle();
        var page = f.Dialog<HowToPlayDialog>();
        Assert.True(page.is_enabled);
        // The page replaces the settings dialog instead of lying over it.
        Assert.False(f.Dialog<SettingDialog>().is_enabled);
        return page;
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_page_opens_from_the_settings_and_Esc_or_Enter_closes_it(Key key)
    {
        using var f = new DialogFixture();
        var page = OpenFromSettings(f);
        f.Key(key);
        Assert.False(page.is_enabled);
        // Closing the page leads back to the game, not to the settings.
        Assert.False(DialogExtension.IsAnyDialogOpen());
    }

    [Fact]
    public void Every_line_of_the_page_fits_its_card_without_wrapping()
    {
        using var f = new DialogFixture();
        var page = OpenFromSettings(f);
        var measurer = f.Game.Runtime.TextMeasurer;
        var texts = new List<Text>();
        f.Game.Runtime.FindObjectsOfType(texts);
        var shown = texts.Where(t => t.Node.ActiveInHierarchy && IsUnder(t.Node, page.panel)).ToList();
        // Guards the loop below, which would pass without checking anything if the search found no
        // texts.
        Assert.True(shown.Count > 20);
        foreach (var t in shown)
        {
            var (min, max) = t.Node.Rect!.CanvasRect();
            // Tags are stripped because they take up no width on screen.
            var lines = RichTextParser.StripTags(t.Value).Split('\n');
            Assert.All(lines, line => Assert.True(measurer.MeasureWidth(line, t.FontSize) <= max.X - min.X + 0.5f, $"\"{line}\" is wider than its box"));
            // Counting explicit line breaks gives the true height just because the check above has
            // ruled out wrapping. Half a unit is allowed for rounding.
            Assert.True(lines.Length * measurer.LineHeight(t.FontSize) <= max.Y - min.Y + 0.5f, $"\"{t.Value}\" is taller than its box");
        }
    }

    /// <summary>
    /// Climbs the parent chain; the root counts as being under itself.
    /// </summary>
    private static bool IsUnder(Engine.Node node, Engine.Node root)
    {
        for (var n = node; n != null; n = n.Parent) if (n == root) return true;
        return false;
    }
}
