using System.Reflection;

namespace MergeLegion.Game.Tests;

public class ArchitectureTests
{
    [Theory]
    [InlineData(typeof(MergeLegion.Engine.GameRuntime))]
    [InlineData(typeof(MergeLegion.Game.GameApp))]
    public void Logic_assemblies_reference_no_graphics_library(Type probe)
    {
        var references = probe.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(references, r => r.Contains("MonoGame", StringComparison.OrdinalIgnoreCase)
                                            || r.Contains("FontStash", StringComparison.OrdinalIgnoreCase)
                                            || r.Contains("Xna", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("src/Engine/MergeLegion.Engine.csproj")]
    [InlineData("src/Game/MergeLegion.Game.csproj")]
    public void Logic_projects_have_no_package_references(string project)
    {
        var root = Engine.IO.FileAssets.Locate();
        var text = File.ReadAllText(Path.Combine(Path.GetDirectoryName(root)!, project));
        Assert.DoesNotContain("PackageReference", text);
    }
}
