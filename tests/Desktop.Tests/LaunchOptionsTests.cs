/*
 * Checks LaunchOptionsParser from both sides: one long command line whose values must all arrive
 * in the options, and a table of bad ones that must be refused with a message. TryParse reports
 * failure through its result and the error text, which the first test also passes on as its
 * assertion message.
 */
using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_documented_flag_is_understood()
    {
        Assert.True(LaunchOptionsParser.TryParse(new[]
        {
            "--data-dir", "/tmp/x", "--seed", "42", "--frames", "300", "--screenshot", "out.png", "--fast", "--no-pause-on-blur", "--size", "540x960",
            "--dump-state", "state.json", "--version", "--export-save", "game.txt", "--lang", "en", "--at", "320:click:145,905", "--at=300:key:a",
            "--at", "400:size:600x900", "--full-redraw",
        }, out var o, out var error), error);
        Assert.Equal("/tmp/x", o.DataDirectory);
        Assert.Equal(42, o.Seed);
        Assert.Equal(300, o.Frames);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.True(o.Fast);
        Assert.False(o.PauseOnBlur);
        Assert.Equal((540, 960), o.WindowSize);
        Assert.Equal("state.json", o.DumpStatePath);
        Assert.True(o.ShowVersion);
        Assert.Equal("game.txt", o.ExportSavePath);
        Assert.Equal(Game.Lang.Language.English, o.Language);
        // Import is parsed on its own because it is refused together with --export-save. This also
        // covers the form with an equals sign.
        Assert.True(LaunchOptionsParser.TryParse(new[] { "--import-save=old.txt" }, out var import, out error), error);
        Assert.Equal("old.txt", import.ImportSavePath);
        Assert.True(o.FullRedraw);
        // The actions stay in the order given, 320, 300, 400, and are not sorted by frame. Both
        // spellings, "--at x" and "--at=x", add to the same list.
        Assert.Equal(new[]
        {
            new Input.ScriptedInput.Action(320, null, new(145, 905)), new Input.ScriptedInput.Action(300, Engine.Input.Key.A, default),
            new Input.ScriptedInput.Action(400, null, default, (600, 900)),
        }, o.ScriptedInput);
        Assert.True(LaunchOptionsParser.TryParse(new[] { "--check-redraw" }, out var check, out error), error);
        Assert.True(check.CheckRedraw);
    }

    /// <summary>
    /// The rows cover values out of range or malformed, missing values, a value given to a plain
    /// switch, and unknown names. Three rows pair flags that are refused only in combination: the
    /// two redraw modes, headless with a screenshot, and export with import.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--size", "10x10")]
    [InlineData("--wat")]
    [InlineData("--data-dir")]
    [InlineData("--dump-state")]
    [InlineData("--version=2")]
    [InlineData("--at", "0:key:a")]
    [InlineData("--at", "10:key:5")]
    [InlineData("--at", "10:click:5")]
    [InlineData("--at", "10:tap:5,5")]
    [InlineData("--at", "10:size:600")]
    [InlineData("--at", "10:size:10x900")]
    [InlineData("--full-redraw", "--check-redraw")]
    [InlineData("--full-redraw=1")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--import-save")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "zh-CN")]
    [InlineData("--lang")]
    [InlineData("--export-save", "a.txt", "--import-save", "b.txt")]
    public void Bad_flags_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(LaunchOptionsParser.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
