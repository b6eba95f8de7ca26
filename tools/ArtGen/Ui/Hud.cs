/*
 * Holds the colours and surface recipes that give bars, tabs and buttons one look. Rect and Plate
 * both paint through Gradient, GoldBand is built on Rect, and RoundButton is a Plate rounded into
 * a circle, so a change in Gradient reaches all of them. Nothing is kept between calls apart from
 * the fixed colours.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>The HUD material: royal-blue lacquer with gold trim, shared by bars, tabs and buttons.</summary>
public static class Hud
{
    public static readonly SKColor Navy = Ink.Hex(0x2C3F86);
    public static readonly SKColor NavyDeep = Ink.Hex(0x1A2456);
    public static readonly SKColor Gold = Ink.Hex(0xF5C547);
    public static readonly SKColor GoldDeep = Ink.Hex(0xB07A1E);
    public static readonly SKColor Parchment = Ink.Hex(0xF7E6C4);
    public static readonly SKColor Wood = Ink.Hex(0x8A5530);

    /// <summary>
    /// The path sets the shape, while r gives just the top and bottom of the blend. Colours are
    /// spread evenly, so with three of them the second lands at half height.
    /// </summary>
    public static void Gradient(SKCanvas c, SKPath path, SKRect r, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), colors, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
    }

    public static void Rect(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        using var path = new SKPath();
        path.AddRect(r);
        Gradient(c, path, r, colors);
    }

    /// <summary>A horizontal gold moulding: ink edge, bright top, deep bottom.</summary>
    public static void GoldBand(SKCanvas c, float y, float height, float width)
    {
        Rect(c, new SKRect(0, y, width, y + height), Ink.Light(Gold, 0.45f), Gold, GoldDeep);
        using var ink = Draw.StrokePaint(Ink.Outline, 2.5f);
        // Butt caps end the edge lines exactly at 0 and width, with no stubs beyond the band.
        ink.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(0, y, width, y, ink);
        c.DrawLine(0, y + height, width, y + height, ink);
    }

    /// <summary>A rounded plate with a metal rim, a body colour and a glossy top: the button and panel recipe.</summary>
    public static void Plate(SKCanvas c, SKRect r, float radius, SKColor body, SKColor rim, float rimWidth, float shine = 0.5f)
    {
        using var outer = new SKPath();
        outer.AddRoundRect(r, radius, radius);
        // The rim colour fills the whole plate; the body drawn over it leaves rimWidth showing
        // around the edge.
        Gradient(c, outer, r, Ink.Light(rim, 0.5f), rim, Ink.Dark(rim, 0.35f));
        var inner = new SKRect(r.Left + rimWidth, r.Top + rimWidth, r.Right - rimWidth, r.Bottom - rimWidth);
        // Subtracting the rim keeps it equally thick around the corners: 24 with a rim of 6 gives
        // 18. The floor of 2 covers rims as wide as the radius or wider.
        float ir = Math.Max(2, radius - rimWidth);
        using var innerPath = new SKPath();
        innerPath.AddRoundRect(inner, ir, ir);
        Gradient(c, innerPath, inner, Ink.Light(body, 0.3f), body, Ink.Dark(body, 0.3f));
        using var edge = Draw.StrokePaint(Ink.Alpha(Ink.Dark(rim, 0.55f), 0.9f), 1.6f);
        c.DrawPath(innerPath, edge);
        if (shine > 0)
            Draw.Shine(c, innerPath, new SKRect(inner.Left + ir * 0.5f, inner.Top + 2, inner.Right - ir * 0.5f, inner.Top + inner.Height * 0.45f), shine);
        // The ink goes last to cover the rim's outer edge. Half of its 3 px falls outside r, so
        // callers need to leave a margin.
        using var ink = Draw.StrokePaint(Ink.Outline, 3f);
        c.DrawPath(outer, ink);
    }

    /// <summary>A round gem button: gold ring, coloured glossy disc.</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor body)
    {
        Draw.GroundShadow(c, cx, cy + r * 0.9f, r * 0.8f, r * 0.16f, 0.35f);
        // A radius of half the side turns the square into a circle. The inner radius shrinks by
        // the same rim, so the body is round too: at r 58 the rim is about 7.5 px.
        Plate(c, new SKRect(cx - r, cy - r, cx + r, cy + r), r, body, Gold, r * 0.13f, 0.45f);
    }
}
