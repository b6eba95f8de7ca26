using System.Numerics;
using MergeLegion.Engine.Tests.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

/// <summary>Three texts at size 10 (5 px a letter with the stand-in font) in 60 px boxes with 5 px margins: 50 px of room each.</summary>
public sealed class ShrinkTogetherTests
{
    [Theory]
    // Every word fits: all keep the designed size.
    [InlineData("abc", "abcdefghij", "ab", 10f)]
    // One word of 20 letters (100 px) needs half the size: all three take it.
    [InlineData("abc", "abcdefghijklmnopqrst", "ab", 5f)]
    // The tightest of two long words sets the size (50 / 80 px).
    [InlineData("abcdefghijklmnop", "abcdefghijkl", "ab", 6.25f)]
    public void The_tightest_text_sets_the_size_of_all(string a, string b, string c, float size)
    {
        using var rt = new TestRuntime();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var texts = new[] { a, b, c }.Select((value, i) =>
        {
            var node = new Node("Text" + i);
            node.SetParent(canvas);
            UIRect.On(node).At(new(0.5f, 0.5f), new Vector2(80 * i, 0), new(60, 40));
            return node.AddComponent<Text>(t => { t.Value = value; t.FontSize = 10; });
        }).ToArray();
        canvas.AddComponent<ShrinkTogether>(s => { s.Texts = texts; s.Margin = 5; });
        rt.Step();
        Assert.All(texts, t => Assert.Equal(size, t.FontSize, 3));

        // Back to short words, back to the designed size.
        foreach (var t in texts) t.Value = "ab";
        rt.Step();
        Assert.All(texts, t => Assert.Equal(10f, t.FontSize, 3));
    }
}
