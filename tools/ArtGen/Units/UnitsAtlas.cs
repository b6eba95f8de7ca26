/*
 * Renders the whole sheet as named sprites: 120 figures in Kind order with rising levels, then 30
 * frames. Names such as mage_07 come from the enum member, so renaming one renames its sprites.
 */
using MergeLegion.ArtGen.Core;

namespace MergeLegion.ArtGen.Units;

/// <summary>The units sheet: 4 kinds × 30 levels of figures, plus the 30 frames behind them.</summary>
public static class UnitsAtlas
{
    public const string Name = "units";

    public static List<Sprite> Build()
    {
        var list = new List<Sprite>();
        foreach (var kind in Enum.GetValues<Kind>())
            for (int level = 1; level <= 30; level++)
                list.Add(new Sprite($"{UnitLook.KindName(kind)}_{level:00}", UnitFigure.Render(kind, level)));
        for (int level = 1; level <= 30; level++)
            list.Add(new Sprite($"frame_{level:00}", FrameArt.Render(level)));
        return list;
    }
}
