/*
 * Draws the clickable parts of the HUD on transparent canvases, with bodies built from the plate
 * and round button in Hud. Where a button or tab carries a symbol, the symbol is painted on a
 * second canvas of the same size, outlined there as a whole, and then laid over the body. The tab
 * marker is sized to fit around a tab, so the two must change together.
 */
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Units;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Round menu buttons, the auto-merge switch, the close button and the kind tabs.</summary>
public static class Buttons
{
    private static readonly SKColor ButtonBlue = Ink.Hex(0x3D7FE0);

    /// <summary>
    /// The names are matched exactly, including case; an unknown name gets the gear.
    /// </summary>
    public static SKBitmap Round(string icon)
    {
        using var canvas = new Canvas(130, 130);
        var c = canvas.C;
        // The centre is 3 px above the middle, which leaves room below for the shadow. It reaches
        // about y 123 on the 130 px canvas.
        Hud.RoundButton(c, 65, 62, 58, ButtonBlue);
        // With its own layer, the icon gets an outline that follows its silhouette and not the
        // disc behind it. Equal sizes let it go back at 0, 0.
        using var layer = new Canvas(130, 130);
        switch (icon)
        {
            case "hero": MenuIcons.Helmet(layer.C, 65, 62, 1f); break;
            case "barracks": MenuIcons.Tent(layer.C, 65, 62, 1f); break;
            case "shop": MenuIcons.CoinBag(layer.C, 65, 62, 1f); break;
            case "map": MenuIcons.Map(layer.C, 65, 62, 1f); break;
            default: MenuIcons.Gear(layer.C, 65, 62, 1f); break;
        }
        using var outlined = layer.Outlined(2.5f);
        c.DrawBitmap(outlined, 0, 0);
        return canvas.Finish();
    }

    public static SKBitmap Auto(bool on)
    {
        using var canvas = new Canvas(150, 80);
        var c = canvas.C;
        var body = on ? Ink.Hex(0x4CC23E) : Ink.Hex(0x7D8590);
        Hud.Plate(c, new SKRect(4, 6, 146, 74), 34, Ink.Dark(body, 0.1f), Hud.Gold, 5, 0.35f);
        // Knob and arrows swap sides, so neither covers the other: 108 and 50 when on, 42 and 102
        // when off.
        float knobX = on ? 108 : 42, iconX = on ? 50 : 102;
        // Two chasing arrows: the "merge by itself" sign.
        using var arrow = Draw.StrokePaint(Ink.Alpha(SKColors.White, on ? 1f : 0.7f), 4.5f);
        // Two arcs of 130 degrees leave 50 degree gaps, where the arrowheads sit. The heads are
        // the same triangle turned half way around the centre.
        c.DrawArc(new SKRect(iconX - 15, 25, iconX + 15, 55), 200, 130, false, arrow);
        c.DrawArc(new SKRect(iconX - 15, 25, iconX + 15, 55), 20, 130, false, arrow);
        using var head = Draw.FillPaint(Ink.Alpha(SKColors.White, on ? 1f : 0.7f));
        using var h1 = Draw.Poly(iconX + 16, 28, iconX + 18, 42, iconX + 6, 36);
        using var h2 = Draw.Poly(iconX - 16, 52, iconX - 18, 38, iconX - 6, 44);
        c.DrawPath(h1, head);
        c.DrawPath(h2, head);
        Draw.Circle(c, knobX, 40, 27, on ? Ink.Hex(0xFFF4D6) : Ink.Hex(0xE4E7EB), 3, 0.8f);
        if (on) Draw.Glow(c, knobX, 40, 18, Ink.Hex(0xFFE27A), 0.5f);
        return canvas.Finish();
    }

    public static SKBitmap Close()
    {
        using var canvas = new Canvas(90, 90);
        var c = canvas.C;
        Hud.RoundButton(c, 45, 43, 39, Ink.Hex(0xE0454A));
        using var ink = Draw.StrokePaint(Ink.Outline, 14);
        using var white = Draw.StrokePaint(SKColors.White, 8);
        // Both ink bars go down before either white one, so no dark edge cuts across the middle.
        // Widths of 14 and 8 leave a 3 px outline.
        foreach (var p in new[] { ink, white })
        {
            c.DrawLine(31, 29, 59, 57, p);
            c.DrawLine(59, 29, 31, 57, p);
        }
        return canvas.Finish();
    }

    public static SKBitmap Tab(Kind kind)
    {
        using var canvas = new Canvas(240, 110);
        var c = canvas.C;
        // Taking the colour from the unit look keeps a tab in step with the units of its kind.
        var color = new UnitLook(kind, 5).Main;
        Hud.Plate(c, new SKRect(4, 4, 236, 106), 24, Ink.Dark(color, 0.05f), Hud.Gold, 6, 0.45f);
        using var layer = new Canvas(240, 110);
        Emblems.Draw(layer.C, kind, 58, 55, 36);
        using var outlined = layer.Outlined(2.5f);
        c.DrawBitmap(outlined, 0, 0);
        return canvas.Finish();
    }

    /// <summary>Glow ring laid over the selected tab, with a bright bar along its bottom.</summary>
    public static SKBitmap TabMarker()
    {
        // This canvas is 16 px larger each way than a tab. Centred over one, its ring at 8 traces
        // the tab's 240 by 110 bounds, 4 px outside the plate.
        using var canvas = new Canvas(256, 126);
        var c = canvas.C;
        var glow = Ink.Hex(0xFFE27A);
        // The soft wide stroke goes first, and the thin bright line then gives it a crisp core.
        using (var blur = new SKPaint { Color = Ink.Alpha(glow, 0.9f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawRoundRect(new SKRect(8, 8, 248, 118), 26, 26, blur);
        using (var line = Draw.StrokePaint(Ink.Light(glow, 0.5f), 3.5f))
            c.DrawRoundRect(new SKRect(8, 8, 248, 118), 26, 26, line);
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRect(48, 108, 208, 122), 7, 7);
        Draw.Shape(c, bar, glow, 2.5f, 0.7f);
        Draw.Sparkle(c, 48, 114, 12, SKColors.White);
        Draw.Sparkle(c, 208, 114, 12, SKColors.White);
        return canvas.Finish();
    }
}
