using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Startup;

/// <summary>
/// A configuration document that is there but may not be read (a permission fault) is treated
/// like a missing one, never thrown past the reader: the game config falls back to its defaults,
/// a table the game cannot do without stops start-up with its name.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnreadableConfigTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ml-config-" + Guid.NewGuid().ToString("N"));

    public UnreadableConfigTests()
    {
        var config = Path.Combine(_root, "config");
        Directory.CreateDirectory(config);
        foreach (var file in Directory.GetFiles(Path.Combine(FileAssets.Locate(), "config")))
            File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
    }

    public void Dispose() { try { Directory.Delete(_root, true); } catch (IOException) { } }

    [Theory]
    [InlineData("game_config.json", null)]
    [InlineData("heroes.json", "config/heroes.json")]
    public void An_unreadable_document_is_read_as_missing(string name, string? startupErrorNames)
    {
        var path = Path.Combine(_root, "config", name);
        File.Delete(path);
        File.CreateSymbolicLink(path, UnreadableFile.Path);
        var log = new MemoryLog();

        using var app = GameApp.Create(new RuntimeOptions { Storage = new MemoryStorage(), Assets = new FileAssets(_root), Log = log }, GameSceneBuilder.SceneName);

        if (startupErrorNames == null)
        {
            Assert.Null(app.StartupError);
            Assert.Equal(new GameConfig().max_item_holywater, GameConfig.Instance.max_item_holywater);
            Assert.Contains(log.Lines, l => l.StartsWith("warn") && l.Contains("config/" + name));
        }
        else Assert.Contains(startupErrorNames, app.StartupError);
    }
}
