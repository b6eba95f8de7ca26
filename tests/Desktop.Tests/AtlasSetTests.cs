/*
 * Checks which sprite folder AtlasSet.For picks for a picture height: the half-size sheets under
 * sprites/1x or the full ones. The theory builds a temporary asset root with Sheet, varies the
 * state of one half copy and reads back Folder and TexelSize. The fact makes the same choice on
 * the real assets folder found above the test binaries.
 */
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Tests;

public sealed class AtlasSetTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("atlas-set-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Writes a PNG with all-zero pixels, creating its folder first because the path may hold a
    /// subfolder, as in "1x/a.png".
    /// </summary>
    private void Sheet(string path, int width, int height)
    {
        var file = Path.Combine(_root, "sprites", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PngFiles.Rgba(width, height, new byte[width * height * 4]));
    }

    [Theory]
    [InlineData(960, "both", "sprites/1x/")]
    [InlineData(1000, "both", "sprites/1x/")]
    [InlineData(1001, "both", "sprites/")]
    [InlineData(960, "one half copy missing", "sprites/")]
    [InlineData(960, "one half copy the wrong size", "sprites/")]
    [InlineData(960, "one half copy not a png", "sprites/")]
    public void The_half_size_set_only_for_small_pictures_and_only_when_every_sheet_has_its_half(int height, string halves, string folder)
    {
        Sheet("a.png", 8, 4);
        Sheet("b.png", 4, 4);
        // The half of a.png is right in every case (8x4 to 4x2), so b.png alone decides. "one half
        // copy missing" matches no switch case and leaves 1x/b.png unwritten.
        Sheet("1x/a.png", 4, 2);
        switch (halves)
        {
            case "both": Sheet("1x/b.png", 2, 2); break;
            case "one half copy the wrong size": Sheet("1x/b.png", 4, 4); break;
            case "one half copy not a png": File.WriteAllText(Path.Combine(_root, "sprites", "1x", "b.png"), "not a png, longer than a header"); break;
        }
        var set = AtlasSet.For(new FileAssets(_root), height);
        Assert.Equal(folder, set.Folder);
        Assert.Equal(folder == "sprites/" ? 1 : 2, set.TexelSize);
    }

    [Fact]
    public void The_shipped_half_size_set_is_chosen_for_a_small_window()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(dir.FullName, "assets", "sprites"))) dir = dir.Parent!;
        var assets = new FileAssets(Path.Combine(dir.FullName, "assets"));
        Assert.Equal("sprites/1x/", AtlasSet.For(assets, 960).Folder);
    }
}
