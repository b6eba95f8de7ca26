using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>Everything a figure needs to know about its level: tier 0–5, step 0–4 within the tier, and colours.</summary>
public sealed class UnitLook
{
    public Kind Kind { get; }
    public int Level { get; }
    public int Tier => (Level - 1) / 5;
    public int Step => (Level - 1) % 5;
    public SKColor Main { get; }
    public SKColor Deep { get; }
    public SKColor Metal => Metals.OfTier(Tier);
    public bool Radiant => Tier == 5;

    public UnitLook(Kind kind, int level)
    {
        if (level is < 1 or > 30) throw new ArgumentOutOfRangeException(nameof(level));
        Kind = kind;
        Level = level;
        var baseColor = kind switch
        {
            Kind.Mage => Ink.Mage,
            Kind.Hunter => Ink.Hunter,
            Kind.Paladin => Ink.Paladin,
            _ => Ink.Priest,
        };
        // Higher steps get a richer, brighter version of the kind colour.
        Main = Ink.Boost(baseColor, 0.82f + Step * 0.07f, 0.9f + Step * 0.03f);
        Deep = Ink.Dark(Main, 0.35f);
    }

    public static string KindName(Kind kind) => kind.ToString().ToLowerInvariant();
}
