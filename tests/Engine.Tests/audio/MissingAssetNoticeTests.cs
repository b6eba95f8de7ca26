using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Audio;

/// <summary>A missing or broken asset is told to the player in the game's words with the file's name; the log keeps the details.</summary>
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

    public static TheoryData<Func<IAssets, MemoryLog, List<string>>, string, string> Cases => new()
    {
        { (a, l) => { var lib = new AudioLibrary(a, l); lib.Get("unbox"); return lib.Problems; }, nameof(EngineTextSet.SoundMissing) + " audio/unbox.wav", "missing sound audio/unbox.wav" },
        { (a, l) => { var lib = new AudioLibrary(a, l); lib.Get("coin"); return lib.Problems; }, nameof(EngineTextSet.SoundBroken) + " audio/coin.wav", "broken sound audio/coin.wav" },
        { (a, l) => { var lib = new SpriteLibrary(a, l); lib.Atlas("units"); return lib.Problems; }, nameof(EngineTextSet.PictureMissing) + " sprites/units.json", "missing sprite atlas sprites/units.json" },
        { (a, l) => { var lib = new SpriteLibrary(a, l); lib.Atlas("ui"); return lib.Problems; }, nameof(EngineTextSet.PictureBroken) + " sprites/ui.json", "broken sprite atlas sprites/ui.json" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_player_reads_the_games_words_and_the_log_keeps_it_technical(Func<IAssets, MemoryLog, List<string>> load, string shown, string logged)
    {
        // The engine tests hand in no texts, so each text is its own name and the file's path.
        var log = new MemoryLog();
        var problems = load(new Assets(new() { ["audio/coin.wav"] = "not a wave", ["sprites/ui.json"] = "{\"sprites\":" }), log);
        Assert.Equal(shown, Assert.Single(problems));
        Assert.Contains(log.Lines, l => l.Contains(logged));
    }
}
