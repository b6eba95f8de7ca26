using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public sealed class PackageFilesTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "游戏 目录");
    private static readonly string Program = Path.Combine(Folder, "MergeLegion.exe");

    [Theory]
    [InlineData(true, true, false, true)]    // the package's program alone, as from inside the zip
    [InlineData(true, true, true, false)]    // extracted with its folder
    [InlineData(true, false, false, false)]  // a development build keeps its libraries elsewhere
    [InlineData(false, true, false, false)]  // Linux and macOS packages carry their own layout
    public void Only_the_Windows_package_started_without_its_sound_library_is_told_to_extract(bool windows, bool singleFile, bool besideIt, bool told)
    {
        var beside = Path.Combine(Folder, PackageFiles.SoundLibrary);
        Assert.Equal(told, PackageFiles.StartedAlone(windows, singleFile, Program, path => besideIt && path == beside));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_unknown_program_path_is_never_taken_for_a_loose_start(string? path) =>
        Assert.False(PackageFiles.StartedAlone(true, true, path, _ => false));
}
