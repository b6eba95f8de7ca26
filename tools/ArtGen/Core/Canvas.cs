using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>A blank transparent bitmap with a canvas; Finish adds the silhouette outline.</summary>
public sealed class Canvas : IDisposable
{
    public SKBitmap Bitmap { get; }
    public SKCanvas C { get; }
    public int W => Bitmap.Width;
    public int H => Bitmap.Height;

    public Canvas(int w, int h)
    {
        Bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        C = new SKCanvas(Bitmap);
    }

    /// <summary>Wraps everything drawn so far in a dark rim of the given thickness, like a sticker edge.</summary>
    public SKBitmap Outlined(float radius, SKColor? color = null)
    {
        C.Flush();
        var result = new SKBitmap(Bitmap.Info);
        result.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(result);
        using var image = SKImage.FromBitmap(Bitmap);
        int r = (int)MathF.Ceiling(radius);
        using (var dilate = SKImageFilter.CreateDilate(r, r))
        using (var tint = SKColorFilter.CreateBlendMode(color ?? Ink.Outline, SKBlendMode.SrcIn))
        using (var tinted = SKImageFilter.CreateColorFilter(tint, dilate))
        using (var blur = SKImageFilter.CreateBlur(0.6f, 0.6f, tinted))
        using (var p = new SKPaint { ImageFilter = blur })
            canvas.DrawImage(image, 0, 0, p);
        canvas.DrawImage(image, 0, 0);
        canvas.Flush();
        return result;
    }

    /// <summary>Ends drawing and hands the bitmap to the caller, who then owns it.</summary>
    public SKBitmap Finish()
    {
        C.Flush();
        C.Dispose();
        finished = true;
        return Bitmap;
    }

    private bool finished;

    public void Dispose()
    {
        if (finished) return;
        C.Dispose();
        Bitmap.Dispose();
    }
}
