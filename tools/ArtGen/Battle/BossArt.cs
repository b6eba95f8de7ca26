/*
 * Renders a boss by its id and holds the face parts that several bosses share. Render shifts a
 * canvas, hands it to one drawing method of BossLooksA or BossLooksB, outlines the result, and
 * lays it over a ground shadow on a second canvas. Eyes, Fangs and Crown are called back from
 * those methods and draw in the same shifted space.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Battle;

/// <summary>Ten bosses, 300×320, facing left, standing on the bottom centre.</summary>
public static class BossArt
{
    public const int W = 300, H = 320;
    public const float FootX = 150, FootY = 318;

    // Looks are drawn standing on y 312; the shift puts the feet on the bottom edge.
    private const float Drop = FootY - 312;

    /// <summary>
    /// Id 10 has no case of its own: it takes the default, as does any id outside 1 to 9.
    /// </summary>
    public static SKBitmap Render(int id)
    {
        using var layer = new Canvas(W, H);
        var c = layer.C;
        // Drop is 318 - 312 = 6, so a foot drawn at y 312 lands on FootY.
        c.Translate(0, Drop);
        switch (id)
        {
            case 1: BossLooksA.SlimeKing(c); break;
            case 2: BossLooksA.GoblinWarlord(c); break;
            case 3: BossLooksA.Treant(c); break;
            case 4: BossLooksA.StoneGolem(c); break;
            case 5: BossLooksA.HarpyQueen(c); break;
            case 6: BossLooksB.SkeletonKnight(c); break;
            case 7: BossLooksB.FireDrake(c); break;
            case 8: BossLooksB.IceGiant(c); break;
            case 9: BossLooksB.ShadowLich(c); break;
            default: BossLooksB.DemonLord(c); break;
        }
        using var figure = layer.Outlined(3f);
        using var canvas = new Canvas(W, H);
        // The shadow goes on the second canvas, before the figure: it lies under the feet and gets
        // no outline.
        Draw.GroundShadow(canvas.C, FootX, FootY, 110, 12, 0.4f);
        canvas.C.DrawBitmap(figure, 0, 0);
        return canvas.Finish();
    }

    /// <summary>Angry eyes looking left: a bright iris, dark pupil toward the hero, and a slanted brow.</summary>
    public static void Eyes(SKCanvas c, float x, float y, float r, SKColor iris, float spacing, bool brows = true)
    {
        foreach (float dx in new[] { -spacing / 2, spacing / 2 })
        {
            Draw.Circle(c, x + dx, y, r, iris, 2.2f, 0.5f);
            using var pupil = Draw.FillPaint(Ink.Outline);
            // The pupil spans 0.75 r to 0.05 r left of the eye's centre, which turns the look to
            // the left.
            c.DrawOval(new SKRect(x + dx - r * 0.75f, y - r * 0.55f, x + dx - r * 0.05f, y + r * 0.55f), pupil);
            using var glint = Draw.FillPaint(SKColors.White);
            c.DrawCircle(x + dx - r * 0.5f, y - r * 0.3f, Math.Max(1.5f, r * 0.18f), glint);
            if (!brows) continue;
            using var brow = Draw.StrokePaint(Ink.Outline, Math.Max(3, r * 0.45f));
            // Y grows downward, so both brows drop towards the nose. For r = 10 the outer end is
            // 16.5 above the eye's centre and the inner end 9.5.
            float inward = dx < 0 ? 1 : -1;
            c.DrawLine(x + dx - r * 1.1f, y - r * 1.3f - inward * r * 0.35f, x + dx + r * 1.1f, y - r * 1.3f + inward * r * 0.35f, brow);
        }
    }

    public static void Fangs(SKCanvas c, float x, float y, float w, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the fangs evenly about x: with x 66, w 30 and count 3 they hang at 51, 66
            // and 81. Max keeps a count of 1 from dividing zero by zero.
            float fx = x + i * w / Math.Max(1, count - 1) - w / 2;
            using var fang = Draw.Poly(fx - 5, y, fx + 5, y, fx, y + 11);
            Draw.Shape(c, fang, SKColors.White, 1.8f, 0);
        }
    }

    /// <summary>
    /// Here y is the base line and the points rise from it. For w = 90 the height is 49.5, and the
    /// middle point stands a tenth higher, at about 54.
    /// </summary>
    public static void Crown(SKCanvas c, float x, float y, float w)
    {
        float h = w * 0.55f;
        using var crown = Draw.Poly(x - w / 2, y, x - w / 2, y - h, x - w / 4, y - h * 0.45f, x, y - h * 1.1f, x + w / 4, y - h * 0.45f, x + w / 2, y - h, x + w / 2, y);
        Draw.Shape(c, crown, Ink.Hex(0xFFC83D), 2.5f, 0.6f);
        Draw.Gem(c, x, y - h * 0.35f, w * 0.1f, Ink.Hex(0xE8364F));
    }
}
