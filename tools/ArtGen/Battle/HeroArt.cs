/*
 * Paints one frame of the hero from a HeroPose in two passes. The first pass draws the body parts
 * upright on a layer, back to front, with only the sword arm turned, and Outlined then wraps the
 * joined silhouette in a single rim. The second pass puts the ground shadow and optional swoosh on
 * a fresh canvas, then draws the outlined figure over them with lean, squash and alpha. Head,
 * Shield, SwordArm and Swoosh use fixed coordinates, so moving one part usually means moving its
 * neighbours too.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Battle;

/// <summary>The champion, 220×260, facing right; every frame keeps the feet at the bottom centre.</summary>
public static class HeroArt
{
    public const int W = 220, H = 260;
    public const float FootX = 110, FootY = 258;

    // The figure is drawn with its boots ending at y 252 and shifted down so they sit on the bottom edge.
    private const float Drop = FootY - 252;

    /// <summary>
    /// These colours are shared between parts: Steel also fills the helmet and sword arm, Tunic the
    /// shield, and Gold the trim on body, helmet, shield and sword.
    /// </summary>
    private static readonly SKColor Steel = Ink.Hex(0xC9D3DE);
    private static readonly SKColor Tunic = Ink.Hex(0x3D6FD8);
    private static readonly SKColor Cape = Ink.Hex(0xD8343E);
    private static readonly SKColor Gold = Ink.Hex(0xFFC83D);

    public static SKBitmap Render(HeroPose pose)
    {
        using var layer = new Canvas(W, H);
        var c = layer.C;
        // Canvas y grows downward, so a positive Bob lifts the figure: with Bob 3 the boots end at
        // 255 instead of 258.
        c.Translate(0, Drop - pose.Bob);
        // Cape behind everything.
        using (var cape = Draw.Poly(84, 128, 120, 126, 128, 236, 60, 240))
            Draw.Shape(c, cape, Cape, 2.5f, 0.3f);
        // Legs and boots.
        Draw.RoundRect(c, new SKRect(88, 200, 104, 240), 6, Ink.Hex(0x4A4F66), 2.5f, 0.2f);
        Draw.RoundRect(c, new SKRect(114, 200, 130, 240), 6, Ink.Hex(0x4A4F66), 2.5f, 0.2f);
        // The boots start 8 px above the leg ends at 240, so no gap shows at the ankle.
        Draw.RoundRect(c, new SKRect(82, 232, 108, 252), 8, Ink.Hex(0x6A4228), 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(110, 232, 138, 252), 8, Ink.Hex(0x6A4228), 2.5f, 0.3f);
        // Body: tunic skirt, breastplate, belt.
        using (var skirt = Draw.Poly(84, 170, 136, 170, 144, 214, 76, 214)) Draw.Shape(c, skirt, Tunic, 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(80, 128, 140, 184), 20, Steel, 2.5f, 0.6f);
        using (var emblem = Draw.StrokePaint(Gold, 5)) { c.DrawLine(110, 140, 110, 170, emblem); c.DrawLine(98, 152, 122, 152, emblem); }
        Draw.RoundRect(c, new SKRect(80, 178, 140, 190), 4, Ink.Hex(0x6A4228), 2.2f, 0.3f);
        Draw.Circle(c, 110, 184, 6, Gold, 2, 0.6f);
        // Order matters from here: the shield covers the breastplate's left edge, and the sword
        // arm comes last so that it passes in front of the head and body when raised.
        Head(c);
        Shield(c);
        SwordArm(c, pose);
        // Outlined returns a separate bitmap that the layer does not own, which is why it is
        // disposed by hand after it has been drawn.
        var figure = layer.Outlined(2.5f);

        using var canvas = new Canvas(W, H);
        var f = canvas.C;
        // Shadow and swoosh are drawn before the transform, so they neither tilt nor squash; the
        // shadow fades with the figure.
        Draw.GroundShadow(f, FootX, FootY, 62, 9, 0.35f * pose.Alpha);
        if (pose.Swoosh) Swoosh(f);
        f.Save();
        // Lean and collapse pivot around the feet so the anchor never moves.
        f.Translate(FootX, FootY);
        // Points go through these calls in reverse order: feet to the origin, squash, lean, then
        // back. Positive Lean tips the head right, and Squash 0.65 brings a point at y 0 down to
        // about y 90.
        f.RotateDegrees(pose.Lean);
        f.Scale(1, pose.Squash);
        f.Translate(-FootX, -FootY);
        using (var p = new SKPaint { Color = SKColors.White.WithAlpha((byte)(pose.Alpha * 255)), IsAntialias = true })
        using (var image = SKImage.FromBitmap(figure))
            f.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), p);
        f.Restore();
        figure.Dispose();
        return canvas.Finish();
    }

    private static void Head(SKCanvas c)
    {
        using (var plume = new SKPath())
        {
            // Both ends of the plume's root lie about 35 px from the helmet's centre, inside its
            // radius of 40, so the helmet drawn later hides them.
            plume.MoveTo(100, 50);
            plume.CubicTo(90, 18, 60, 14, 46, 30);
            plume.CubicTo(64, 32, 74, 40, 84, 60);
            plume.Close();
            Draw.Shape(c, plume, Ink.Hex(0x4FB4F0), 2.5f, 0.5f);
        }
        Draw.Circle(c, 112, 92, 34, Ink.Skin, 2.5f, 0.3f);
        Face.Draw(c, 122, 96, 1.4f);
        using var dome = new SKPath();
        dome.AddCircle(110, 84, 40);
        using var window = new SKPath();
        window.AddRoundRect(new SKRect(92, 78, 150, 130), 18, 18);
        using var cut = new SKPath();
        cut.AddRect(new SKRect(60, 110, 170, 150));
        // Starts from a circle spanning x 70 to 150. The window opens the face side and the cut
        // removes what lies below y 110, leaving a cap on top and a guard behind the head.
        using var helm = dome.Op(window, SKPathOp.Difference)!.Op(cut, SKPathOp.Difference)!;
        Draw.Shape(c, helm, Steel, 2.8f, 0.7f);
        using var band = Draw.StrokePaint(Gold, 5);
        // Angles run clockwise from the right, so 200 to 310 goes from the back of the helmet over
        // the top towards the brow.
        c.DrawArc(new SKRect(72, 46, 148, 122), 200, 110, false, band);
        Draw.Gem(c, 126, 52, 6, Ink.Hex(0xE8364F));
    }

    private static void Shield(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(58, 136);
        path.QuadTo(82, 126, 104, 136);
        path.QuadTo(106, 186, 81, 206);
        path.QuadTo(56, 186, 58, 136);
        path.Close();
        Draw.Shape(c, path, Tunic, 3f, 0.55f);
        using var rim = Draw.StrokePaint(Gold, 4);
        using var inner = new SKPath();
        inner.MoveTo(62, 140);
        inner.QuadTo(82, 131, 100, 140);
        inner.QuadTo(102, 182, 81, 200);
        inner.QuadTo(60, 182, 62, 140);
        c.DrawPath(inner, rim);
        Draw.Star(c, 81, 162, 13, Gold, 2.2f);
    }

    private static void SwordArm(SKCanvas c, HeroPose pose)
    {
        const float shoulderX = 130, shoulderY = 146;
        c.Save();
        // The arm is drawn pointing right and turned about the shoulder, so a negative angle
        // raises the blade. At 0 the tip reaches x 216, only 4 px from the canvas edge, so a
        // longer blade would be clipped.
        c.RotateDegrees(pose.Sword, shoulderX, shoulderY);
        // Arm reaches forward; the blade continues past the fist.
        Draw.RoundRect(c, new SKRect(shoulderX - 4, shoulderY - 9, shoulderX + 30, shoulderY + 9), 9, Steel, 2.5f, 0.5f);
        Draw.RoundRect(c, new SKRect(shoulderX + 26, shoulderY - 20, shoulderX + 34, shoulderY + 20), 3, Gold, 2.2f, 0.5f);
        using (var blade = Draw.Poly(shoulderX + 34, shoulderY - 7, shoulderX + 76, shoulderY - 6, shoulderX + 86, shoulderY, shoulderX + 76, shoulderY + 6, shoulderX + 34, shoulderY + 7))
            Draw.Shape(c, blade, Ink.Hex(0xEAF2FA), 2.5f, 0.8f);
        using (var fuller = Draw.StrokePaint(Ink.Hex(0x9FB4C8), 2.2f)) c.DrawLine(shoulderX + 40, shoulderY, shoulderX + 72, shoulderY, fuller);
        Draw.Circle(c, shoulderX + 24, shoulderY, 9, Ink.Hex(0x8A5A32), 2.2f, 0.4f);
        c.Restore();
    }

    private static void Swoosh(SKCanvas c)
    {
        using var path = new SKPath();
        // Sweeps clockwise from just left of the top to the lower right, around 118,128 with
        // radius 94.
        path.AddArc(new SKRect(24, 34, 212, 222), -100, 150);
        using var glow = new SKPaint { Color = Ink.Alpha(Ink.Hex(0xBFE8FF), 0.7f), Style = SKPaintStyle.Stroke, StrokeWidth = 22, IsAntialias = true, StrokeCap = SKStrokeCap.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawPath(path, glow);
        using var core = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.9f), 7);
        c.DrawPath(path, core);
    }
}
