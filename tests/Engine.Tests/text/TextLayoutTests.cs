using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.Tests.Typesetting;

// FixedWidthMeasurer at size 10: hanzi and full-width punctuation 10 wide, ASCII 5, lines 15 tall, baseline at 12.
public class TextLayoutTests
{
    private static readonly FixedWidthMeasurer Measurer = new();
    private static readonly Color Ink = new(0.2f, 0.1f, 0f);

    /// <summary>
    /// A wrap of 0 means no width limit: only explicit line breaks then start a new line.
    /// </summary>
    private static TextLayoutResult Lay(string text, float wrap, float size = 10) =>
        TextLayout.Layout(text, size, Ink, wrap, Measurer);

    /// <summary>
    /// A blank last line shows up as a trailing slash.
    /// </summary>
    private static string Lines(TextLayoutResult layout) =>
        string.Join("/", Enumerable.Range(0, layout.Lines.Count).Select(layout.LineText));

    [Theory]
    // Chinese breaks between any two characters.
    [InlineData("圣水军团关卡金币", 30, "圣水军/团关卡/金币")]
    [InlineData("圣水军团", 0, "圣水军团")]
    [InlineData("圣水军团", 1000, "圣水军团")]
    // Closing punctuation never starts a line: it takes the character before it along.
    [InlineData("金币不足！好", 40, "金币不/足！好")]
    [InlineData("金币不足!好", 40, "金币不/足!好")]
    [InlineData("一二三。」", 30, "一二/三。」")]
    [InlineData("一二三，四五", 30, "一二/三，/四五")]
    [InlineData("等等……好", 30, "等/等……/好")]
    // Opening punctuation never ends a line.
    [InlineData("关卡「金币」", 30, "关卡/「金/币」")]
    [InlineData("一二（三）", 30, "一二/（三）")]
    // Latin words and numbers stay whole; spaces at a soft break hang off the line.
    [InlineData("获得 Gold 奖励", 40, "获得/Gold/奖励")]
    [InlineData("使用abc技能", 40, "使用abc/技能")]
    [InlineData("关卡 12345", 40, "关卡/12345")]
    [InlineData("ab cd", 12.5f, "ab/cd")]
    [InlineData("one two three", 40, "one two/three")]
    [InlineData("x 1.5, y", 20, "x/1.5,/y")]
    // A word longer than the line is cut by character.
    [InlineData("Supercalifragilistic", 30, "Superc/alifra/gilist/ic")]
    [InlineData("金Supercalifragi", 30, "金/Superc/alifra/gi")]
    // Explicit breaks, including blank and trailing lines.
    [InlineData("第一行\n第二行", 0, "第一行/第二行")]
    [InlineData("第一行\r\n第二行\r第三行", 0, "第一行/第二行/第三行")]
    [InlineData("a\n\nb", 0, "a//b")]
    [InlineData("结束\n", 0, "结束/")]
    [InlineData("金币不足\n好", 30, "金币/不足/好")]
    // Tags are not text; malformed ones are.
    [InlineData("<color=#FF0000>金币</color>不足！", 30, "金币/不足！")]
    [InlineData("1/2<b>", 0, "1/2<b>")]
    // A paragraph does not end on one hanzi alone: the one before it comes down too.
    [InlineData("一二三四五六七", 30, "一二三/四五/六七")]
    [InlineData("进行100%躲闪", 50, "进行100%/躲闪")]
    [InlineData("进行100%躲闪  \n 3%", 50, "进行100%/躲闪  / 3%")]
    [InlineData("一二", 10, "一/二")]
    [InlineData("一二三四 ab", 40, "一二三四/ab")]
    public void Breaks_lines(string text, float wrap, string expected) =>
        Assert.Equal(expected, Lines(Lay(text, wrap)));

    [Theory]
    // A path breaks after a slash before a name; fractions and names stay whole.
    [InlineData("目录：/home/a/MergeLegion", 60, "目录：/home/ | a/ | MergeLegion")]
    [InlineData("C:\\Users\\MergeLegion", 60, "C:\\Users\\ | MergeLegion")]
    [InlineData("进度 3/10 次", 30, "进度 | 3/10 | 次")]
    // A name wider than the line still has to be cut.
    [InlineData("/MergeLegion", 30, "/ | MergeL | egion")]
    public void A_path_breaks_after_its_slashes(string text, float wrap, string expected) =>
        Assert.Equal(expected, string.Join(" | ", Enumerable.Range(0, Lay(text, wrap).Lines.Count).Select(Lay(text, wrap).LineText)));

    [Fact]
    public void A_wrap_narrower_than_one_character_still_keeps_punctuation_with_its_character()
    {
        // Each hanzi is 10 wide against a wrap of 5, so a line has to accept at least one
        // unbreakable group. 「好」 stays whole at 30 wide.
        var layout = Lay("金币！「好」", 5);
        Assert.Equal("金/币！/「好」", Lines(layout));
    }

    [Fact]
    public void Line_widths_leave_out_hanging_spaces_and_the_result_is_the_widest_line()
    {
        var layout = Lay("获得 Gold 奖励啊", 40);
        Assert.Equal(new[] { 20f, 35f, 20f }, layout.Lines.Select(l => l.Width));
        Assert.Equal(35f, layout.Width);
        Assert.Equal(45f, layout.Height);
    }

    [Fact]
    public void A_larger_size_raises_its_line_and_runs_share_the_baseline()
    {
        var layout = Lay("小<size=20>大</size>\n小", 0);

        Assert.Equal(2, layout.Lines.Count);
        var first = layout.Lines[0];
        // Size 20 doubles the metrics to 30 tall with the baseline at 24. The small run's own
        // baseline is at 12, so its top drops to 24 - 12 = 12.
        Assert.Equal((0f, 30f, 24f), (first.Top, first.Height, first.Baseline));
        var small = layout.Runs[first.FirstRun];
        var big = layout.Runs[first.FirstRun + 1];
        Assert.Equal(("小", 0f, 12f, 10f), (small.Text, small.X, small.Y, small.Size));
        Assert.Equal(("大", 10f, 0f, 20f), (big.Text, big.X, big.Y, big.Size));
        Assert.Equal(small.Y + Measurer.Ascent(10), big.Y + Measurer.Ascent(20));

        var second = layout.Lines[1];
        Assert.Equal((30f, 15f), (second.Top, second.Height));
        Assert.Equal(30f, layout.Runs[second.FirstRun].Y);
        Assert.Equal((30f, 45f), (layout.Width, layout.Height));
    }

    [Fact]
    public void A_blank_line_takes_the_height_of_the_size_it_is_in()
    {
        var layout = Lay("a<size=20>\n\n</size>b", 0);
        // The first break is in size 20 but doesn't raise the line holding "a"; the blank line
        // between the two breaks takes 30, and "b" is back at 15.
        Assert.Equal(new[] { 15f, 30f, 15f }, layout.Lines.Select(l => l.Height));
    }

    [Fact]
    public void Colour_follows_the_text_across_a_wrap_and_same_styled_pieces_merge()
    {
        var layout = Lay("<color=#FF0000>金币不足</color>了", 30);
        var red = Color.Hex("#FF0000");

        Assert.Equal("金币不/足了", Lines(layout));
        Assert.Equal(new[] { ("金币不", 0f, 0, red), ("足", 0f, 1, red), ("了", 10f, 1, Ink) },
            layout.Runs.Select(r => (r.Text, r.X, r.Line, r.Color)));
        // The line could have broken between these characters, yet they come back as one run of 3
        // × 10.
        Assert.Equal(30f, layout.Runs[0].Width);
    }

    [Fact]
    public void Mixed_sizes_wrap_by_their_own_widths()
    {
        // 大 is 20 wide: 小大小 is 40, so a 35 wrap sends the last 小 down.
        var layout = Lay("小<size=20>大</size>小小", 35);
        Assert.Equal("小大/小小", Lines(layout));
        // Only the first line holds the size 20 character, so the second falls back to 15.
        Assert.Equal(new[] { 30f, 15f }, layout.Lines.Select(l => l.Height));
    }

    [Fact]
    public void A_surrogate_pair_is_never_split()
    {
        // Each character is two UTF-16 chars, and the narrow wrap forces a break after each of the
        // first two.
        var layout = Lay("𠀀𠀁𠀂", 10);
        Assert.Equal("𠀀/𠀁/𠀂", Lines(layout));
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var layout = Lay("", 100);
        // Empty text gives no line at all, whereas a trailing line break does add a blank one.
        Assert.Empty(layout.Lines);
        Assert.Equal((0f, 0f), (layout.Width, layout.Height));
    }
}
