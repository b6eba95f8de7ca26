/*
 * Guards the dependency rules of the engine and game projects by inspecting built assemblies,
 * project files and source text. The folder tests walk each project's directories, map a folder to
 * its layer through LayeringRules, and check each file's namespace and the layers it names. They
 * collect problems in a list and assert once at the end, so a single run reports them together.
 * The source tree must be on disk, as its root is taken to be the parent of the folder
 * FileAssets.Locate finds.
 */
using System.Reflection;

namespace MergeLegion.Game.Tests;

public class ArchitectureTests
{
    /// <summary>
    /// The type given only picks the assembly to inspect. GetReferencedAssemblies lists direct
    /// references, not those that come in through another assembly.
    /// </summary>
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

    /// <summary>
    /// This is a plain text search of the project file, so the word fails the test even inside an
    /// XML comment.
    /// </summary>
    [Theory]
    [InlineData("src/Engine/MergeLegion.Engine.csproj")]
    [InlineData("src/Game/MergeLegion.Game.csproj")]
    public void Logic_projects_have_no_package_references(string project)
    {
        var root = Engine.IO.FileAssets.Locate();
        var text = File.ReadAllText(Path.Combine(Path.GetDirectoryName(root)!, project));
        Assert.DoesNotContain("PackageReference", text);
    }

    private static string GameSource() => Path.Combine(Path.GetDirectoryName(Engine.IO.FileAssets.Locate())!, "src", "Game");

    /// <summary>Type names declared by the files at the Game project's root (GameApp and the like).</summary>
    private static HashSet<string> RootTypes() => Directory.GetFiles(GameSource(), "*.cs")
        .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"\b(?:class|struct|interface|enum|record)\s+(\w+)").Select(m => m.Groups[1].Value))
        .ToHashSet();

    [Fact]
    public void Each_folder_uses_only_its_own_and_earlier_layers_and_its_namespace_follows_the_folder()
    {
        var root = GameSource();
        var rootTypes = RootTypes();
        var problems = new List<string>();
        // Build output folders hold generated sources that follow no layer, so they are skipped.
        foreach (var folder in Directory.GetDirectories(root).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")))
        {
            var files = Directory.GetFiles(Path.Combine(root, folder!), "*.cs", SearchOption.AllDirectories);
            // A folder without C# files needs no place in the layer order.
            if (files.Length == 0) continue;
            if (LayeringRules.Game.LayerOfFolder(folder!) is not { } layer)
            {
                problems.Add($"{folder}/ is not in the layer order");
                continue;
            }
            foreach (var file in files)
            {
                var text = File.ReadAllText(file);
                var name = Path.GetRelativePath(root, file);
                var ns = LayeringRules.DeclaredNamespace(text);
                // The dot in the prefix matters: for layer Board, MergeLegion.Game.Board.Cells
                // would pass while MergeLegion.Game.Boards would not.
                if (ns == null || !(ns == "MergeLegion.Game." + layer || ns.StartsWith("MergeLegion.Game." + layer + ".", StringComparison.Ordinal)))
                    problems.Add($"{name}: namespace {ns} does not follow its folder");
                // Types declared at the project's root count as later than every folder, so naming
                // one, such as GameApp, is a violation from whichever layer it comes.
                problems.AddRange(LayeringRules.Game.Violations(layer, text, rootTypes).Select(v => $"{name} {v}"));
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Each_engine_service_uses_only_the_core_and_earlier_services_and_its_namespace_follows_the_folder()
    {
        var root = Path.Combine(Path.GetDirectoryName(Engine.IO.FileAssets.Locate())!, "src", "Engine");
        var rules = LayeringRules.Engine;
        var problems = new List<string>();
        foreach (var folder in Directory.GetDirectories(root).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")))
        {
            var files = Directory.GetFiles(Path.Combine(root, folder!), "*.cs", SearchOption.AllDirectories);
            // Core files must declare exactly the project's namespace. Their use of services is
            // not checked, because the runtime composes the services and so has to name them.
            if (folder is "core" or "routines")
            {
                // The core: the project's own namespace.
                problems.AddRange(files.Where(f => LayeringRules.DeclaredNamespace(File.ReadAllText(f)) != rules.Prefix)
                    .Select(f => $"{Path.GetRelativePath(root, f)}: the core keeps the namespace {rules.Prefix}"));
                continue;
            }
            // The folder name need not match the layer: "io" maps to IO and "random" to
            // Randomness, while others match by ignoring case.
            if (rules.LayerOfFolder(folder!) is not { } layer)
            {
                if (files.Length > 0) problems.Add($"{folder}/ is not in the layer order");
                continue;
            }
            foreach (var file in files)
            {
                var text = File.ReadAllText(file);
                var name = Path.GetRelativePath(root, file);
                var ns = LayeringRules.DeclaredNamespace(text);
                if (ns == null || !(ns == rules.Prefix + "." + layer || ns.StartsWith(rules.Prefix + "." + layer + ".", StringComparison.Ordinal)))
                    problems.Add($"{name}: namespace {ns} does not follow its folder");
                // No root types are passed, unlike for the game: services are built on the core,
                // so naming its types is allowed.
                problems.AddRange(rules.Violations(layer, text, Array.Empty<string>()).Select(v => $"{name} {v}"));
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Tries the checker on short sources. A layer may be named by a using line, a full name or a
    /// relative name such as Progression.HudDialogs. In the Runtime.Scenes case nothing is
    /// reported: Scenes follows a dot, so it is read as a member and not a layer, and Hud.Thing
    /// stands in a comment, which is stripped first. GameApp is reported as a root type, whatever
    /// the layer's rank.
    /// </summary>
    [Theory]
    [InlineData("Board", "using MergeLegion.Game.Hud;", true)]
    [InlineData("Data", "var x = MergeLegion.Game.Progression.HudDialogs.ComingSoon;", true)]
    [InlineData("Board", "    public void A() => Progression.HudDialogs.Toggle(id);", true)]
    [InlineData("Foundation", "GameApp.ResetStatics();", true)]
    [InlineData("Hud", "using MergeLegion.Game.Board;\nusing MergeLegion.Game.Foundation;", false)]
    [InlineData("Board", "Runtime.Scenes.LoadScene(name); // see Hud.Thing", false)]
    [InlineData("Battle", "namespace MergeLegion.Game.Battle;\nvar a = Foundation.GameRun.Current;", false)]
    public void The_layer_check_finds_later_layers_however_they_are_written(string layer, string source, bool violates) =>
        Assert.Equal(violates, LayeringRules.Game.Violations(layer, source, new HashSet<string> { "GameApp" }).Count > 0);
}
