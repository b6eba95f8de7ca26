/*
 * Paints the layers of a landscape onto the caller's canvas, which the caller stacks from back to
 * front. VerticalGradient, Noise and Vignette cover a whole rectangle, while Hills, Cloud and Pine
 * build a path and fill it, taking paints from Draw and shades from Ink. No state is kept between
 * calls; Noise and Hills take a seed, so the same arguments repeat the same pattern.
 */
using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>Landscape pieces for backgrounds: gradients, rolling hills, clouds, pines and texture noise.</summary>
public static class Scenery
{
    public static void VerticalGradient(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        // No positions are given, so the colours are spread evenly: three of them sit at the top,
        // middle and bottom.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), colors, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(r, p);
    }

    /// <summary>Fractal noise laid over an area at low strength, for stone, grass and soil grain.</summary>
    public static void Noise(SKCanvas c, SKRect r, float frequency, int octaves, int seed, float alpha, SKBlendMode mode = SKBlendMode.Overlay)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, octaves, seed);
        // The first three rows average red, green and blue into one grey. The last row drops the
        // noise's own alpha and puts the constant alpha in its place, so the strength is even over
        // the area.
        using var gray = SKColorFilter.CreateColorMatrix(
        [
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0, 0, 0, 0, alpha,
        ]);
        using var p = new SKPaint { Shader = noise, ColorFilter = gray, BlendMode = mode };
        c.DrawRect(r, p);
    }

    /// <summary>Darkens the edges so the middle, where the play happens, stays calm and bright.</summary>
    public static void Vignette(SKCanvas c, SKRect r, float strength, SKColor? tint = null)
    {
        var color = tint ?? Ink.Outline;
        // The centre stays clear up to 55% of the radius. For 1000 by 600 the radius is 620 and
        // the clear part 341, so the tint has about 57% of its strength at the middle of the left
        // and right edges and 87% in the corners.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), Math.Max(r.Width, r.Height) * 0.62f,
            [SKColors.Transparent, SKColors.Transparent, Ink.Alpha(color, strength)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(r, p);
    }

    /// <summary>A band of rolling hills from baseline y down to the bottom of the picture.</summary>
    public static void Hills(SKCanvas c, float width, float bottom, float y, float amplitude, float wavelength, int seed, SKColor top, SKColor low, float outline = 0)
    {
        var rng = new Random(seed);
        // The two phases come from the seeded generator in this order; another draw placed before
        // them would reshape the hills of existing seeds.
        float phase = (float)rng.NextDouble() * 10, phase2 = (float)rng.NextDouble() * 10;
        using var path = new SKPath();
        path.MoveTo(0, bottom);
        // Going up to 8 past the width makes the samples reach the right edge when the width is no
        // multiple of 8: a width of 100 ends at 104.
        for (float x = 0; x <= width + 8; x += 8)
        {
            // A shorter wave at 35% height breaks up the regular one, so crests can rise to 1.35
            // times the amplitude above y.
            float h = MathF.Sin(x / wavelength + phase) * amplitude + MathF.Sin(x / (wavelength * 0.43f) + phase2) * amplitude * 0.35f;
            path.LineTo(x, y - h);
        }
        path.LineTo(width, bottom);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - amplitude), new SKPoint(0, bottom), [top, low], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
        if (outline > 0)
        {
            using var s = Draw.StrokePaint(Ink.Alpha(Ink.Dark(low, 0.4f), 0.6f), outline);
            c.DrawPath(path, s);
        }
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(x - 60 * s, y - 18 * s, x + 60 * s, y + 18 * s));
        path.AddCircle(x - 25 * s, y - 14 * s, 24 * s);
        path.AddCircle(x + 12 * s, y - 22 * s, 30 * s);
        path.AddCircle(x + 40 * s, y - 8 * s, 20 * s);
        // Simplify merges the overlapping parts into one outline. The fallback is a copy, so that
        // path and union are separate objects, each disposed once.
        using var union = path.Simplify() ?? new SKPath(path);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 50 * s), new SKPoint(0, y + 18 * s),
            [Ink.Light(color, 0.4f), color, Ink.Dark(color, 0.12f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(union, p);
    }

    /// <summary>A layered pine tree silhouette standing on (x, baseY).</summary>
    public static void Pine(SKCanvas c, float x, float baseY, float h, SKColor color, float outline = 0)
    {
        using var path = new SKPath();
        float w = h * 0.42f;
        for (int i = 0; i < 3; i++)
        {
            // With h = 100 the three layers span 100 to 52, 76 to 28 and 52 to 4 above the base.
            // Each tip starts at or above the bottom of the layer before it, so no gap opens
            // between them.
            float top = baseY - h + i * h * 0.24f, bottom = baseY - h * 0.28f + i * h * 0.12f - h * 0.12f * (2 - i);
            float half = w * (0.55f + i * 0.22f);
            path.MoveTo(x, top);
            path.LineTo(x + half, bottom);
            path.LineTo(x - half, bottom);
            path.Close();
        }
        path.AddRect(new SKRect(x - h * 0.04f, baseY - h * 0.3f, x + h * 0.04f, baseY));
        using var union = path.Simplify() ?? new SKPath(path);
        using var p = Draw.FillPaint(color);
        c.DrawPath(union, p);
        if (outline > 0)
        {
            using var s = Draw.StrokePaint(Ink.Alpha(Ink.Outline, 0.5f), outline);
            // Stroking the merged path keeps the edges where layers and trunk overlap from showing
            // as lines inside the tree.
            c.DrawPath(union, s);
        }
    }
}
