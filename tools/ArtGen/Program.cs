/*
 * Reads the command line, then builds, packs and reports each chosen atlas in turn, with optional
 * contact sheets, and writes the icon files last. The sheets are made from the same bitmaps as the
 * atlas, so the sprites are disposed only at the end of each round.
 */
using System.Diagnostics;
using MergeLegion.ArtGen.Battle;
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Icon;
using MergeLegion.ArtGen.Ui;
using MergeLegion.ArtGen.Units;

// Usage: ArtGen [output dir] [--sheet dir] [--only units|ui|battle|icon] [--icon-dir dir]
string output = "assets/sprites";
string iconDir = "assets/icon";
string? sheetDir = null;
string? only = null;
for (int i = 0; i < args.Length; i++)
{
    // The ++i steps over the option's value, so that it is not read again as the output folder. Of
    // several plain arguments the last one wins.
    if (args[i] == "--sheet" && i + 1 < args.Length) sheetDir = args[++i];
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
    else if (args[i] == "--icon-dir" && i + 1 < args.Length) iconDir = args[++i];
    else output = args[i];
}

// Holds the build methods rather than their results, so an atlas ruled out by --only costs no
// drawing.
var atlases = new (string Name, Func<List<Sprite>> Build)[]
{
    (UnitsAtlas.Name, UnitsAtlas.Build),
    (UiAtlas.Name, UiAtlas.Build),
    (BattleAtlas.Name, BattleAtlas.Build),
};

var total = Stopwatch.StartNew();
foreach (var (name, build) in atlases)
{
    if (only is not null && only != name) continue;
    var watch = Stopwatch.StartNew();
    var sprites = build();
    var (w, h) = AtlasPacker.Write(output, name, sprites);
    Console.WriteLine($"{name}: {sprites.Count} sprites, {w}x{h}, {watch.ElapsedMilliseconds} ms");
    if (sheetDir is not null)
    {
        var items = name == UnitsAtlas.Name
            ? ContactSheet.OnFrames(sprites).ToList()
            : sprites.Select(s => (s.Name, s.Bitmap)).ToList();
        ContactSheet.Write(Path.Combine(sheetDir, $"{name}_1x.png"), items, 1f);
        ContactSheet.Write(Path.Combine(sheetDir, $"{name}_half.png"), items, 0.5f, 1200);
        var small = items.Where(i => i.Item2.Width <= 320).ToList();
        ContactSheet.Write(Path.Combine(sheetDir, $"{name}_small.png"), small, 1f, 1100);
        if (name == UnitsAtlas.Name)
        {
            // The last two characters of a unit's name are read as its number, and 01, 06, 11 and
            // so on are kept. A name that does not end that way makes int.Parse throw.
            var tierFirsts = items.Where(i => int.Parse(i.Item1[^2..]) % 5 == 1).ToList();
            ContactSheet.Write(Path.Combine(sheetDir, $"{name}_tiers.png"), tierFirsts, 1f, 960);
            ContactSheet.Write(Path.Combine(sheetDir, $"{name}_tiers_half.png"), tierFirsts, 0.5f, 480);
            // These are plain prefix tests: mage_12 passes and mage_02 does not.
            ContactSheet.Write(Path.Combine(sheetDir, $"{name}_steps.png"), items.Where(i => i.Item1.StartsWith("mage_1", StringComparison.Ordinal) || i.Item1.StartsWith("priest_2", StringComparison.Ordinal)), 1f, 960);
        }
    }
    foreach (var s in sprites) s.Bitmap.Dispose();
}
// Runs without a filter or with --only icon.
if (only is null or GameIcon.Name)
{
    IconFiles.Write(iconDir);
    Console.WriteLine($"icon: {IconFiles.PngSizes.Length} sizes, .ico and .icns in {iconDir}");
}
Console.WriteLine($"total: {total.ElapsedMilliseconds} ms");
