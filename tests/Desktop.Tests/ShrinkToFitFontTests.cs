/*
 * Runs ShrinkToFit inside a headless GameRuntime with the shipped fonts and checks that the size
 * it settles on really fits. The test builds a canvas with one text node, steps the runtime once
 * so that the component can act, then lays the value out again with the regular or bold face. A
 * second layout is needed because the two faces may differ in width.
 */
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Desktop.Tests;

/// <summary>Texts that shrink to their box, measured with the shipped fonts the window draws them with.</summary>
public sealed class ShrinkToFitFontTests
{
    /// <summary>
    /// Climbs from the test's output folder to the first parent that has assets/fonts, then loads
    /// the fonts from its assets folder.
    /// </summary>
    private static FontSet ShippedFonts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) dir = dir.Parent!;
        return FontSet.Load(Path.Combine(dir.FullName, "assets"), new MemoryLog(), new List<string>())!;
    }

    [Theory]
    // A map stop's name near the 32-bit stage, the next milestone line and a barracks price in full.
    [InlineData("第 2147483647 关", 42f, 320f, true)]
    [InlineData("下一个里程碑：第 2147483647 关（2147484000 金币）", 34f, 800f, true)]
    [InlineData("1500000000", 40f, 160f, true)]
    [InlineData("1500000000", 40f, 160f, false)]
    public void A_shrunk_text_stays_on_one_line_in_the_face_it_is_drawn_with(string value, float size, float width, bool bold)
    {
        var fonts = ShippedFonts();
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Seed = 1 });
        runtime.Scenes.Register("Empty", _ => { });
        runtime.Scenes.LoadSceneNow("Empty");
        // Has to be set before the step, so that shrinking is measured with the shipped fonts.
        runtime.TextMeasurer = fonts.Measurer;
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var node = new Node("Text");
        node.SetParent(canvas);
        UIRect.On(node).At(new(0.5f, 0.5f), Vector2.Zero, new(width, 60));
        var text = node.AddComponent<Text>(t => { t.Value = value; t.FontSize = size; t.Bold = bold; });
        node.AddComponent<ShrinkToFit>();
        runtime.Step(1.0 / 60);

        // Guards the case itself: a value that already fitted would pass the line check without
        // any shrinking.
        Assert.True(text.FontSize < size, "the value is wider than its box at the designed size");
        var face = bold ? fonts.Bold : fonts.Regular;
        // Uses the shrunk size and the same width as the box, so a second line here means the text
        // would wrap when drawn.
        var layout = TextLayout.Layout(value, text.FontSize, Engine.Rendering.Color.White, width, face);
        Assert.Single(layout.Lines);
    }
}
