/*
 * Draws the symbol for a unit kind around a centre point, as used on the kind tabs. One switch
 * picks the shapes, whose positions are fractions of r, so a symbol grows with it; line widths and
 * the cross's corner radii are fixed and look heavier on a small emblem.
 */
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Units;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>One symbol per kind: orb and star for mages, leaf and arrow for hunters, shield for paladins, halo cross for priests.</summary>
public static class Emblems
{
    /// <summary>
    /// The method's name hides the drawing class inside this type, which is why the helpers are
    /// called through Core.Draw.
    /// </summary>
    public static void Draw(SKCanvas c, Kind kind, float x, float y, float r)
    {
        switch (kind)
        {
            case Kind.Mage:
                Core.Draw.Glow(c, x, y, r * 1.1f, Ink.Hex(0xE0C2FF), 0.6f);
                // The star's 0.45 r fits inside the orb's 0.62 r: at r 36, about 16 against 22 px.
                Core.Draw.Circle(c, x, y, r * 0.62f, Ink.Hex(0xB585F5), 2.5f, 0.7f);
                Core.Draw.Star(c, x, y, r * 0.45f, Ink.Hex(0xFFF2B0), 2f);
                break;
            case Kind.Hunter:
                using (var leaf = new SKPath())
                {
                    // The outline leaves the stem at the lower left, rounds the tip at the upper
                    // right and returns to the same point. The vein stops short of both ends.
                    leaf.MoveTo(x - r * 0.8f, y + r * 0.7f);
                    leaf.CubicTo(x - r * 0.8f, y - r * 0.4f, x + r * 0.1f, y - r * 0.9f, x + r * 0.85f, y - r * 0.85f);
                    leaf.CubicTo(x + r * 0.8f, y, x + r * 0.3f, y + r * 0.8f, x - r * 0.8f, y + r * 0.7f);
                    leaf.Close();
                    Core.Draw.Shape(c, leaf, Ink.Hex(0x7CD65A), 2.5f, 0.6f);
                    using var vein = Core.Draw.StrokePaint(Ink.Hex(0x2F7A2A), 2.5f);
                    c.DrawLine(x - r * 0.7f, y + r * 0.6f, x + r * 0.6f, y - r * 0.6f, vein);
                }
                break;
            case Kind.Paladin:
                using (var shield = new SKPath())
                {
                    shield.MoveTo(x - r * 0.75f, y - r * 0.75f);
                    // The top edge bows up to 0.875 r, halfway between its corners and the control
                    // point.
                    shield.QuadTo(x, y - r * 1.0f, x + r * 0.75f, y - r * 0.75f);
                    shield.QuadTo(x + r * 0.8f, y + r * 0.4f, x, y + r);
                    shield.QuadTo(x - r * 0.8f, y + r * 0.4f, x - r * 0.75f, y - r * 0.75f);
                    shield.Close();
                    Core.Draw.Shape(c, shield, Ink.Hex(0xFFD45A), 2.5f, 0.6f);
                    // The crossbar sits 0.15 r above the centre, where the shield is still wide.
                    using var cross = Core.Draw.StrokePaint(Ink.Hex(0xC8322E), 5f);
                    c.DrawLine(x, y - r * 0.6f, x, y + r * 0.6f, cross);
                    c.DrawLine(x - r * 0.45f, y - r * 0.15f, x + r * 0.45f, y - r * 0.15f, cross);
                }
                break;
            // Priests land here, as would a kind without a case of its own.
            default:
                using (var halo = Core.Draw.StrokePaint(Ink.Outline, 8f))
                using (var gold = Core.Draw.StrokePaint(Ink.Hex(0xFFD54A), 4.5f))
                {
                    var ring = new SKRect(x - r * 0.8f, y - r * 0.95f, x + r * 0.8f, y - r * 0.5f);
                    // The 8 px ink goes under the 4.5 px gold, leaving a dark rim of 1.75 px on
                    // both sides.
                    c.DrawOval(ring, halo);
                    c.DrawOval(ring, gold);
                }
                using (var cross = new SKPath())
                {
                    float t = r * 0.24f;
                    cross.AddRoundRect(new SKRect(x - t, y - r * 0.4f, x + t, y + r), 4, 4);
                    cross.AddRoundRect(new SKRect(x - r * 0.6f, y - t + r * 0.1f, x + r * 0.6f, y + t + r * 0.1f), 4, 4);
                    // Merging the two bars into one outline keeps the stroke from drawing lines
                    // across the middle of the cross.
                    using var union = cross.Simplify()!;
                    Core.Draw.Shape(c, union, Ink.Hex(0xBFE8FF), 2.5f, 0.7f);
                }
                break;
        }
    }
}
