/*
 * Checks that AudioLibrary and SpriteLibrary report a bad asset twice, once in their Problems list
 * and once in the log. Each case supplies a function that builds a library over the given assets,
 * asks for one item and returns the problems, so a single test body serves both libraries.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Audio;

/// <summary>A missing or broken asset is told to the player in Chinese with the file's name; the log keeps the details.</summary>
public class MissingAssetNoticeTests
{
    /// <summary>
    /// Serves files from a dictionary of path to text. A path that is not in it reads as null,
    /// which is how the libraries see a missing file.
    /// </summary>
    private sealed class Assets(Dictionary<string, string> files) : IAssets
    {
        public string Root => "/nowhere";
        public bool Exists(string relativePath) => files.ContainsKey(relativePath);
        public string? ReadText(string relativePath) => files.GetValueOrDefault(relativePath);
        public byte[]? ReadBytes(string relativePath) => files.TryGetValue(relativePath, out var t) ? System.Text.Encoding.UTF8.GetBytes(t) : null;
    }

    /// <summary>
    /// Each row holds the load to run, the start of the player's message and a part of the log
    /// line. The missing cases name files absent from the dictionary, and the broken ones name
    /// files that are there but unreadable.
    /// </summary>
    public static TheoryData<Func<IAssets, MemoryLog, List<string>>, string, string> Cases => new()
    {
        { (a, l) => { var lib = new AudioLibrary(a, l); lib.Get("unbox"); return lib.Problems; }, "找不到音效文件“audio/unbox.wav”", "missing sound audio/unbox.wav" },
        { (a, l) => { var lib = new AudioLibrary(a, l); lib.Get("coin"); return lib.Problems; }, "音效文件“audio/coin.wav”已损坏", "broken sound audio/coin.wav" },
        { (a, l) => { var lib = new SpriteLibrary(a, l); lib.Atlas("units"); return lib.Problems; }, "找不到图片文件“sprites/units.json”", "missing sprite atlas sprites/units.json" },
        { (a, l) => { var lib = new SpriteLibrary(a, l); lib.Atlas("ui"); return lib.Problems; }, "图片文件“sprites/ui.json”已损坏", "broken sprite atlas sprites/ui.json" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_reads_it_in_chinese_and_the_log_keeps_it_technical(Func<IAssets, MemoryLog, List<string>> load, string shown, string logged)
    {
        var log = new MemoryLog();
        // The sound has no wave header and the JSON stops after its first key, so both exist but
        // fail to parse.
        var problems = load(new Assets(new() { ["audio/coin.wav"] = "not a wave", ["sprites/ui.json"] = "{\"sprites\":" }), log);
        // Single also requires that one failed load adds exactly one problem. Only the start of
        // the message is compared, so its ending may change freely.
        Assert.StartsWith(shown, Assert.Single(problems));
        Assert.Contains(log.Lines, l => l.Contains(logged));
    }
}
