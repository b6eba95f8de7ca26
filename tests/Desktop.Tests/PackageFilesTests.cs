using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public sealed class PackageFilesTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "游戏 目录");

    [Theory]
    [InlineData(true, "MergeLegion.exe", "", true)]                  // the package's program alone, as from inside the zip
    [InlineData(true, "mergelegion.EXE", "", true)]
    [InlineData(true, "MergeLegion.exe", "openal.dll", false)]       // extracted with its folder
    [InlineData(true, "MergeLegion.exe", "MergeLegion.dll", false)]  // a development build keeps its libraries elsewhere
    [InlineData(true, "dotnet.exe", "", false)]                      // dotnet MergeLegion.dll
    [InlineData(false, "MergeLegion.exe", "", false)]                // Linux and macOS packages carry their own layout
    public void Only_the_Windows_package_started_without_its_sound_library_is_told_to_extract(bool windows, string program, string beside, bool told)
    {
        var present = Path.Combine(Folder, beside);
        Assert.Equal(told, PackageFiles.StartedAlone(windows, Path.Combine(Folder, program), path => beside != "" && path == present));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_unknown_program_path_is_never_taken_for_a_loose_start(string? path) =>
        Assert.False(PackageFiles.StartedAlone(true, path, _ => false));
}
