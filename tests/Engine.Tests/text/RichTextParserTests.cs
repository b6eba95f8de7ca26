/*
 * Pins down which markup RichTextParser turns into styling and which it leaves as text. Most cases
 * run Parse and compare its runs through Describe, which flattens them into one string showing
 * only the colour and size each run sets. StripTags is compared directly with the plain text it
 * should return.
 */
using System.Globalization;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.Tests.Typesetting;

/// <summary>
/// Colour and size are expected to work independently, so their tags may close out of order: when a
/// colour closes inside a size, the text after it keeps the size alone. An inner tag of the same
/// kind gives way to the outer value again once closed. Neighbouring runs of equal style merge, and
/// an empty tag pair leaves no run behind.
/// </summary>
public class RichTextParserTests
{
    // Expected runs as "text" (default style), "text@#RRGGBBAA", "text@size" or "text@#RRGGBBAA@size", joined by " | ".
    [Theory]
    [InlineData("金币不足", "金币不足")]
    [InlineData("<color=#FF0000>红</color>字", "红@#FF0000FF | 字")]
    [InlineData("<color=#00ff0080>半透明</color>", "半透明@#00FF0080")]
    [InlineData("<size=50>大</size>小", "大@50 | 小")]
    [InlineData("<size=12.5>a</size>", "a@12.5")]
    [InlineData("<size=60>a<color=#112233>b</color>c</size>", "a@60 | b@#112233FF@60 | c@60")]
    [InlineData("<color=#112233>a<size=30>b</size></color>", "a@#112233FF | b@#112233FF@30")]
    [InlineData("<color=#FF0000>a<size=30>b</color>c</size>", "a@#FF0000FF | b@#FF0000FF@30 | c@30")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "a@#FF0000FF | b@#00FF00FF | c@#FF0000FF")]
    [InlineData("a<color=#FF0000></color>b", "ab")]
    [InlineData("<size=40>a</size><size=40>b</size>", "ab@40")]
    [InlineData("", "")]
    public void Reads_well_formed_tags(string text, string expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));

    /// <summary>
    /// A tag counts only if its value is valid and it has a partner; otherwise it stays in the
    /// text, while valid pairs beside it still apply. A closing tag pairs with the nearest open one
    /// of its kind: with sizes 40 and 20 open and a single close, 20 applies and the tag for 40 is
    /// shown as typed.
    /// </summary>
    [Theory]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("进度 1/2 <3", "进度 1/2 <3")]
    [InlineData("<b>粗</b>", "<b>粗</b>")]
    [InlineData("<color=#FF0000>未闭合", "<color=#FF0000>未闭合")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("多余</color>", "多余</color>")]
    [InlineData("</size>前<size=20>后</size>", "</size>前 | 后@20")]
    [InlineData("<color=#FF0000>x</color></color>", "x@#FF0000FF | </color>")]
    [InlineData("<color=#FF0000>a</size>", "<color=#FF0000>a</size>")]
    [InlineData("<color=#FF00>短</color>", "<color=#FF00>短</color>")]
    [InlineData("<color=#GG0000>错</color>", "<color=#GG0000>错</color>")]
    [InlineData("<color=red>名</color>", "<color=red>名</color>")]
    [InlineData("<color=FF0000>无井号</color>", "<color=FF0000>无井号</color>")]
    [InlineData("<color= #FF0000>空格</color>", "<color= #FF0000>空格</color>")]
    [InlineData("<size=0>零</size>", "<size=0>零</size>")]
    [InlineData("<size=-3>负</size>", "<size=-3>负</size>")]
    [InlineData("<size=9999>巨</size>", "<size=9999>巨</size>")]
    [InlineData("<size=1e3>指</size>", "<size=1e3>指</size>")]
    [InlineData("<size=>空</size>", "<size=>空</size>")]
    [InlineData("<<color=#FF0000>x</color>", "< | x@#FF0000FF")]
    [InlineData("<size=40>a<size=20>b</size>", "<size=40>a | b@20")]
    [InlineData("http://a/b<c>/d", "http://a/b<c>/d")]
    public void Leaves_anything_else_as_typed(string text, string expected) =>
        Assert.Equal(expected, Describe(RichTextParser.Parse(text)));

    /// <summary>
    /// Must agree with Parse: an unknown or unclosed tag is drawn as text, so it has to survive
    /// stripping too.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFF800>金币不足!</color>", "金币不足!")]
    [InlineData("<size=40>1/2</size> 关卡", "1/2 关卡")]
    [InlineData("a<b>c</b><color=#FF0000>d", "a<b>c</b><color=#FF0000>d")]
    [InlineData("<color=#FF0000><size=30>深</size></color>", "深")]
    public void StripTags_keeps_what_is_drawn(string text, string expected) =>
        Assert.Equal(expected, RichTextParser.StripTags(text));

    [Fact]
    public void A_long_typed_text_of_angle_brackets_is_literal_and_quick()
    {
        // The valid pair comes after 200,000 brackets that open nothing, so a parser that
        // rescanned the rest of the text at each bracket would do quadratic work.
        var text = new string('<', 200_000) + "<size=20>x</size>>";
        var runs = RichTextParser.Parse(text);
        Assert.Equal(new string('<', 200_000) + " | x@20 | >", Describe(runs));
    }

    [Fact]
    public void Parse_into_a_list_replaces_what_it_held()
    {
        // The old run must be gone afterwards, so a caller can reuse one list without clearing it.
        var runs = new List<TextRun> { new("旧", null, null) };
        RichTextParser.Parse("<size=20>新</size>", runs);
        Assert.Equal("新@20", Describe(runs));
    }

    /// <summary>
    /// A null colour or size means the run keeps the default and adds nothing to the string. The
    /// invariant culture keeps 12.5 from printing as 12,5 on some machines.
    /// </summary>
    internal static string Describe(IEnumerable<TextRun> runs) =>
        string.Join(" | ", runs.Select(r =>
            r.Text + (r.Color is { } c ? "@" + Hex(c) : "") +
            (r.Size is { } s ? "@" + s.ToString(CultureInfo.InvariantCulture) : "")));

    /// <summary>
    /// Channels run from 0 to 1. Rounding instead of truncating brings a float just under a whole
    /// step back to its byte, so 128/255 prints as 80.
    /// </summary>
    private static string Hex(Color c) =>
        "#" + string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(v * 255)).ToString("X2")));
}
