/*
 * Paints shaded vector shapes onto the caller's SkiaSharp canvas. Shape is the centre of it:
 * Circle, Oval, RoundRect, Gem and Star build a path and pass it there, and it lays down a
 * gradient fill, then gloss, then outline. Glow, Shine, Sparkle and GroundShadow paint straight to
 * the canvas without an outline. No state is kept between calls, so the order of calls alone
 * decides what covers what.
 */
using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>The house style in a few calls: gradient body, light from the top left, dark rim.</summary>
public static class Draw
{
    /// <summary>
    /// A new paint is made on each call and belongs to the caller, who disposes it; StrokePaint
    /// works the same way.
    /// </summary>
    public static SKPaint FillPaint(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A shaded shape: lit top-left, shadowed bottom-right, a soft gloss and an outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor baseColor, float stroke = 2.5f, float gloss = 0.45f, SKColor? edge = null)
    {
        // The gradient is placed from the path's bounds, so the light scales with the shape. A
        // circle of radius 74 at (80, 80) has bounds 6 to 154, and its gradient runs from (35.6,
        // 6) to (124.4, 154).
        var b = path.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
                   new SKPoint(b.Left + b.Width * 0.2f, b.Top),
                   new SKPoint(b.Left + b.Width * 0.8f, b.Bottom),
                   [Ink.Light(baseColor, 0.28f), baseColor, Ink.Dark(baseColor, 0.3f)],
                   [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            canvas.DrawPath(path, p);
        // The gloss goes on before the outline, otherwise the white sheen would wash over the
        // inner half of the rim.
        if (gloss > 0) Gloss(canvas, path, gloss);
        if (stroke > 0)
        {
            // A stroke is centred on the path, so half of it falls outside the shape: at 2.5 the
            // picture reaches 1.25 beyond the path's bounds.
            using var s = StrokePaint(edge ?? Ink.EdgeOf(baseColor), stroke);
            canvas.DrawPath(path, s);
        }
    }

    /// <summary>White sheen in the upper-left of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float strength)
    {
        var b = path.Bounds;
        // Save and Restore must stay paired, or the clip set here would cut off whatever the
        // caller draws next.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var centre = new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.22f);
        // The longer side sets the radius. A 100 by 40 shape gets its centre at (32, 8.8) and
        // radius 55, so the sheen has died out by x 87, before the right edge.
        float r = Math.Max(b.Width, b.Height) * 0.55f;
        using var shader = SKShader.CreateRadialGradient(centre, r,
            [Ink.Alpha(SKColors.White, strength), Ink.Alpha(SKColors.White, strength * 0.35f), SKColors.Transparent],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRect(b, p);
        canvas.Restore();
    }

    /// <summary>A hard glossy highlight band across the top of a button or gem.</summary>
    public static void Shine(SKCanvas canvas, SKPath clip, SKRect band, float alpha = 0.55f)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [Ink.Alpha(SKColors.White, alpha), Ink.Alpha(SKColors.White, alpha * 0.15f)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        // Corner radii of half the band's height give it fully rounded ends; the clip then cuts
        // off what sticks out of the shape.
        canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, p);
        canvas.Restore();
    }

    public static void Circle(SKCanvas canvas, float x, float y, float r, SKColor c, float stroke = 2.5f, float gloss = 0.45f)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        Shape(canvas, path, c, stroke, gloss);
    }

    public static void Oval(SKCanvas canvas, SKRect r, SKColor c, float stroke = 2.5f, float gloss = 0.45f)
    {
        using var path = new SKPath();
        path.AddOval(r);
        Shape(canvas, path, c, stroke, gloss);
    }

    public static void RoundRect(SKCanvas canvas, SKRect r, float radius, SKColor c, float stroke = 2.5f, float gloss = 0.45f)
    {
        using var path = new SKPath();
        path.AddRoundRect(r, radius, radius);
        Shape(canvas, path, c, stroke, gloss);
    }

    /// <summary>Soft radial glow, used for auras, magic and light sources.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float r, SKColor c, float alpha = 0.8f)
    {
        // The last stop is the same colour at zero alpha, so the glow reaches nothing exactly at
        // radius r, where the circle drawn below ends, and no rim shows.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [Ink.Alpha(c, alpha), Ink.Alpha(c, alpha * 0.4f), Ink.Alpha(c, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(x, y, r, p);
    }

    /// <summary>Faceted gem: a diamond or round stone with a white glint.</summary>
    public static void Gem(SKCanvas canvas, float x, float y, float r, SKColor c, float stroke = 1.8f)
    {
        using var path = new SKPath();
        // The stone is narrower than it is tall: r = 10 gives 17 across and 20 high.
        path.MoveTo(x, y - r);
        path.LineTo(x + r * 0.85f, y);
        path.LineTo(x, y + r);
        path.LineTo(x - r * 0.85f, y);
        path.Close();
        Shape(canvas, path, c, stroke, 0.6f);
        using var w = FillPaint(Ink.Alpha(SKColors.White, 0.9f));
        // The glint never gets smaller than radius 1, so it survives on tiny gems: r = 4 would
        // give 0.88 and is raised to 1.
        canvas.DrawCircle(x - r * 0.3f, y - r * 0.35f, Math.Max(1f, r * 0.22f), w);
    }

    /// <summary>A four-pointed sparkle star.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float r, SKColor c, float alpha = 1f)
    {
        using var path = StarPath(x, y, r, r * 0.22f, 4, -90);
        using var p = FillPaint(Ink.Alpha(c, alpha));
        canvas.DrawPath(path, p);
    }

    /// <summary>
    /// Walks round the centre through points * 2 corners, even ones on the outer radius and odd
    /// ones on the inner. The caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath StarPath(float x, float y, float outer, float inner, int points, float startDegrees = -90)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Corners are 180 / points degrees apart, so 36 for five points. Y grows downward,
            // which is why a start of -90 puts the first tip at the top.
            float a = (startDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    public static void Star(SKCanvas canvas, float x, float y, float r, SKColor c, float stroke = 2f)
    {
        using var path = StarPath(x, y, r, r * 0.48f, 5);
        Shape(canvas, path, c, stroke, 0.6f);
    }

    /// <summary>
    /// Takes a flat list of x, y pairs and returns a closed path that the caller disposes. It needs
    /// at least one pair and an even count, since an odd one indexes past the end and throws.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>Soft elliptical shadow that grounds a figure.</summary>
    public static void GroundShadow(SKCanvas canvas, float x, float y, float rx, float ry, float alpha = 0.3f)
    {
        // The gradient is a unit circle stretched to rx by ry and only then moved to (x, y). With
        // the two steps swapped, the position would be multiplied by the radii as well.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [Ink.Alpha(Ink.Outline, alpha), Ink.Alpha(Ink.Outline, 0)], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(x, y)));
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }
}
