/*
 * Checks DecodedImage.Decode against real files written to a temporary folder, for the pixels of a
 * readable PNG and for the two messages given when there is no image. The constructor applies the
 * game language before each case, because the player's message is compared with Chinese text.
 */
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Lang;

namespace MergeLegion.Desktop.Tests;

public sealed class DecodedImageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own folder and Dispose removes
    /// it with its files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("decoded-image-").FullName;

    // The player's words come from the game's table: the tests read the Chinese ones.
    public DecodedImageTests() => GameLanguage.Apply();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Pixels_come_premultiplied_and_rounded_down_as_the_sprite_batch_expects()
    {
        // Opaque stays as it is, half alpha halves (rounded down), clear becomes all zero.
        File.WriteAllBytes(Path.Combine(_root, "a.png"), PngFiles.Rgba(3, 1, 10, 20, 30, 255, 200, 101, 51, 128, 90, 80, 70, 0));
        var image = DecodedImage.Decode(new FileAssets(_root), "a.png");
        Assert.Null(image.Problem);
        Assert.Equal((3, 1), (image.Width, image.Height));
        // Each colour is multiplied by alpha / 255 and cut: 101 * 128 / 255 is 50.7 and gives 50,
        // 51 gives 25.6 and so 25.
        Assert.Equal(new byte[] { 10, 20, 30, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, image.Pixels);
    }

    [Theory]
    [InlineData(null, "missing texture sprites/x.png", "找不到图片文件“sprites/x.png”")]
    [InlineData("not a png", "unreadable texture sprites/x.png", "图片文件“sprites/x.png”已损坏")]
    [InlineData("cut short", "unreadable texture sprites/x.png", "图片文件“sprites/x.png”已损坏")]
    public void A_missing_or_broken_file_is_a_problem_not_an_image(string? content, string problem, string forPlayer)
    {
        Directory.CreateDirectory(Path.Combine(_root, "sprites"));
        var path = Path.Combine(_root, "sprites", "x.png");
        // Starts as a valid 8×8 PNG, so this case fails partway through the data, where the plain
        // text fails as no PNG at all.
        if (content == "cut short") File.WriteAllBytes(path, PngFiles.Truncated(PngFiles.Rgba(8, 8, new byte[8 * 8 * 4])));
        else if (content != null) File.WriteAllText(path, content);
        var image = DecodedImage.Decode(new FileAssets(_root), "sprites/x.png");
        Assert.Null(image.Pixels);
        Assert.StartsWith(problem, image.Problem);
        Assert.StartsWith(forPlayer, image.ForPlayer);
    }
}
