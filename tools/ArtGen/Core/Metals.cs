using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>Trim materials by tier; frames and unit ornaments share them so a level reads as one colour.</summary>
public static class Metals
{
    public static readonly SKColor Bronze = Ink.Hex(0xC9874A);
    public static readonly SKColor Silver = Ink.Hex(0xD3DCE6);
    public static readonly SKColor Gold = Ink.Hex(0xFFC83D);
    public static readonly SKColor Jade = Ink.Hex(0x3FCF9A);
    public static readonly SKColor Ruby = Ink.Hex(0xEE3E5C);
    public static readonly SKColor Radiant = Ink.Hex(0xFFF1B8);

    public static SKColor OfTier(int tier) => tier switch
    {
        0 => Bronze,
        1 => Silver,
        2 => Gold,
        3 => Jade,
        4 => Ruby,
        _ => Radiant,
    };

    /// <summary>The gem set into a rim of this tier, chosen to contrast with the metal.</summary>
    public static SKColor GemOfTier(int tier) => tier switch
    {
        0 => Ink.Hex(0x5FC3E8),
        1 => Ink.Hex(0x4C8DFF),
        2 => Ink.Hex(0xE8364F),
        3 => Ink.Hex(0xFFD54A),
        4 => Ink.Hex(0xFFE07A),
        _ => Ink.Hex(0xB77CFF),
    };
}
