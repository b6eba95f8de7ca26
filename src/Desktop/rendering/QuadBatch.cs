using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>What a quad is, for the frame's counters (the window bench draws the same mix).</summary>
public enum QuadKind { Image, Sprite, Glyph, TextLayer }

/// <summary>
/// A frame's quads, recorded in drawing order and handed to a SpriteBatch regrouped by texture:
/// a quad moves back to the last earlier quad of its texture when it overlaps none of the quads it
/// passes, so the picture is the same while the batch makes far fewer draws (every texture switch
/// is a draw, and on a software rasteriser each costs a round of handing work to its threads).
/// Quads are replayed with the same arguments, so their pixels are exactly those of a direct draw.
/// Nothing is allocated once the arrays have grown to a frame's size.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer
{
    private struct Quad
    {
        public Texture2D Texture;
        /// <summary>What groups quads: the texture.</summary>
        public object Key;
        public Vector2 Position;
        public Rectangle Source;
        public Color Color;
        public float Rotation;
        public Vector2 Origin;
        public Vector2 Scale;
        public SpriteEffects Effects;
        public float X0, Y0, X1, Y1;
        public int Next;   // the next quad of its group, or -1
    }

    private struct Group
    {
        public object Texture;
        public int First, Last;
        public float X0, Y0, X1, Y1;
    }

    private Quad[] _quads = new Quad[1024];
    private Group[] _groups = new Group[256];
    private int _count;
    private int _groupCount;
    private bool _placed;
    private readonly int[] _byKind = new int[4];
    private readonly double[] _areaByKind = new double[4];

    public QuadBatch(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Whether quads are regrouped (off: replayed in drawing order, to compare).</summary>
    public bool Regroup { get; set; } = true;

    /// <summary>Counted for the quads recorded since the last <see cref="ResetCounters"/>.</summary>
    public int Quads(QuadKind kind) => _byKind[(int)kind];
    public double Area(QuadKind kind) => _areaByKind[(int)kind];
    /// <summary>Texture switches, i.e. draws, since the last <see cref="ResetCounters"/>.</summary>
    public int Draws { get; private set; }

    public void ResetCounters()
    {
        Draws = 0;
        Array.Clear(_byKind);
        Array.Clear(_areaByKind);
    }

    /// <summary>The kind the next quads are counted as.</summary>
    public QuadKind Kind { get; set; } = QuadKind.Image;

    /// <summary>As <see cref="SpriteBatch.Draw(Texture2D, Vector2, Rectangle?, Color, float, Vector2, Vector2, SpriteEffects, float)"/> at depth 0.</summary>
    public void Draw(Texture2D texture, Vector2 position, Rectangle source, Color color, float rotation, Vector2 origin, Vector2 scale, SpriteEffects effects)
    {
        _placed = false;
        if (_count == _quads.Length) Array.Resize(ref _quads, _count * 2);
        ref var q = ref _quads[_count++];
        q.Texture = texture;
        q.Key = texture;
        q.Position = position;
        q.Source = source;
        q.Color = color;
        q.Rotation = rotation;
        q.Origin = origin;
        q.Scale = scale;
        q.Effects = effects;
        q.Next = -1;
        Bounds(ref q);
        _byKind[(int)Kind]++;
        _areaByKind[(int)Kind] += (q.X1 - q.X0) * (q.Y1 - q.Y0);
    }

    /// <summary>A solid or textured rectangle in window pixels.</summary>
    public void Draw(Texture2D texture, Rectangle destination, Color color) =>
        Draw(texture, new Vector2(destination.X, destination.Y), texture.Bounds, color, 0f, Vector2.Zero,
            new Vector2(destination.Width / (float)texture.Width, destination.Height / (float)texture.Height), SpriteEffects.None);

    /// <summary>FontStashSharp's glyphs, the way its SpriteBatch renderer draws them.</summary>
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Draw(texture, pos, src ?? texture.Bounds, color, rotation, Vector2.Zero, scale, SpriteEffects.None);

    /// <summary>The box around the quad's corners, a pixel wider each way so that quads that only touch count as overlapping.</summary>
    private static void Bounds(ref Quad q)
    {
        var w = q.Source.Width * q.Scale.X;
        var h = q.Source.Height * q.Scale.Y;
        // Flips mirror the cut inside the same box; the origin is in source pixels.
        var ox = q.Origin.X * q.Scale.X;
        var oy = q.Origin.Y * q.Scale.Y;
        float x0, y0, x1, y1;
        if (q.Rotation == 0f)
        {
            x0 = q.Position.X - ox; y0 = q.Position.Y - oy;
            x1 = x0 + w; y1 = y0 + h;
            if (x1 < x0) (x0, x1) = (x1, x0);
            if (y1 < y0) (y0, y1) = (y1, y0);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(q.Rotation);
            x0 = y0 = float.MaxValue;
            x1 = y1 = float.MinValue;
            for (var i = 0; i < 4; i++)
            {
                var cx = (i & 1) == 0 ? -ox : w - ox;
                var cy = (i & 2) == 0 ? -oy : h - oy;
                var x = q.Position.X + cx * cos - cy * sin;
                var y = q.Position.Y + cx * sin + cy * cos;
                x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
                y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
            }
        }
        q.X0 = x0 - 1f; q.Y0 = y0 - 1f; q.X1 = x1 + 1f; q.Y1 = y1 + 1f;
    }

    private static bool Overlap(float ax0, float ay0, float ax1, float ay1, float bx0, float by0, float bx1, float by1) =>
        ax0 < bx1 && bx0 < ax1 && ay0 < by1 && by0 < ay1;

    /// <summary>Draws the recorded quads into <paramref name="batch"/> (begun, deferred) and forgets them.</summary>
    public void Flush(SpriteBatch batch)
    {
        DrawAll(batch);
        Forget();
    }

    /// <summary>Draws the recorded quads into <paramref name="batch"/> (begun, deferred); they stay recorded until <see cref="Forget"/>.</summary>
    public void DrawAll(SpriteBatch batch) => DrawWithin(batch, new Rectangle(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue));

    /// <summary>
    /// Draws the recorded quads whose box touches <paramref name="area"/> (window pixels), in the
    /// same order as <see cref="DrawAll"/>; with the scissor on that area the pixels inside it are
    /// exactly those of the whole frame.
    /// </summary>
    public void DrawWithin(SpriteBatch batch, Rectangle area)
    {
        if (!_placed)
        {
            _groupCount = 0;
            for (var i = 0; i < _count; i++) Place(i);
            _placed = true;
        }
        float ax0 = area.X, ay0 = area.Y, ax1 = area.X + (float)area.Width, ay1 = area.Y + (float)area.Height;
        object? last = null;
        for (var g = 0; g < _groupCount; g++)
        {
            ref var group = ref _groups[g];
            if (!Overlap(group.X0, group.Y0, group.X1, group.Y1, ax0, ay0, ax1, ay1)) continue;
            for (var i = group.First; i >= 0; i = _quads[i].Next)
            {
                ref var q = ref _quads[i];
                if (!Overlap(q.X0, q.Y0, q.X1, q.Y1, ax0, ay0, ax1, ay1)) continue;
                if (!ReferenceEquals(group.Texture, last)) Draws++;
                last = group.Texture;
                batch.Draw(q.Texture, q.Position, q.Source, q.Color, q.Rotation, q.Origin, q.Scale, q.Effects, 0f);
            }
        }
    }

    /// <summary>Forgets the recorded quads (and lets go of their textures).</summary>
    public void Forget()
    {
        for (var i = 0; i < _count; i++)
        {
            _quads[i].Texture = null!;
            _quads[i].Key = null!;
        }
        _count = 0;
        _placed = false;
    }

    /// <summary>
    /// Folds every recorded quad into the tiles it touches, with everything that decides its
    /// pixels: the texture (and its contents' version), place, cut, colour, turn, origin, scale, flips.
    /// </summary>
    public void Fold(DirtyTiles tiles, TextureVersions versions)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var q = ref _quads[i];
            var h = DirtyTiles.Mix(versions.Of(q.Texture));
            h = DirtyTiles.Mix(h ^ Pair(q.Position.X, q.Position.Y));
            h = DirtyTiles.Mix(h ^ ((ulong)(uint)q.Source.X << 32 | (uint)q.Source.Y));
            h = DirtyTiles.Mix(h ^ ((ulong)(uint)q.Source.Width << 32 | (uint)q.Source.Height));
            h = DirtyTiles.Mix(h ^ ((ulong)q.Color.PackedValue << 32 | (uint)BitConverter.SingleToInt32Bits(q.Rotation)));
            h = DirtyTiles.Mix(h ^ Pair(q.Origin.X, q.Origin.Y));
            h = DirtyTiles.Mix(h ^ Pair(q.Scale.X, q.Scale.Y));
            h = DirtyTiles.Mix(h ^ (ulong)q.Effects);
            tiles.Add(h, q.X0, q.Y0, q.X1, q.Y1);
        }
    }

    private static ulong Pair(float a, float b) =>
        (ulong)(uint)BitConverter.SingleToInt32Bits(a) << 32 | (uint)BitConverter.SingleToInt32Bits(b);

    /// <summary>Puts quad <paramref name="index"/> at the end of the latest group of its texture it can reach, or in a new group.</summary>
    private void Place(int index)
    {
        ref var q = ref _quads[index];
        if (Regroup)
        {
            for (var g = _groupCount - 1; g >= 0; g--)
            {
                ref var group = ref _groups[g];
                if (ReferenceEquals(group.Texture, q.Key))
                {
                    _quads[group.Last].Next = index;
                    group.Last = index;
                    group.X0 = MathF.Min(group.X0, q.X0); group.Y0 = MathF.Min(group.Y0, q.Y0);
                    group.X1 = MathF.Max(group.X1, q.X1); group.Y1 = MathF.Max(group.Y1, q.Y1);
                    return;
                }
                if (Overlap(group.X0, group.Y0, group.X1, group.Y1, q.X0, q.Y0, q.X1, q.Y1) && OverlapsMember(group.First, ref q)) break;
            }
        }
        if (_groupCount == _groups.Length) Array.Resize(ref _groups, _groupCount * 2);
        _groups[_groupCount++] = new Group { Texture = q.Key, First = index, Last = index, X0 = q.X0, Y0 = q.Y0, X1 = q.X1, Y1 = q.Y1 };
    }

    /// <summary>
    /// For tests: the drawing order regrouping gives boxes (window pixels, before the pixel of
    /// margin) with the given texture keys, as indices into the list.
    /// </summary>
    internal static List<int> OrderOf(IReadOnlyList<(object Texture, float X0, float Y0, float X1, float Y1)> boxes)
    {
        var quads = new QuadBatch(null!);
        foreach (var (texture, x0, y0, x1, y1) in boxes)
        {
            if (quads._count == quads._quads.Length) Array.Resize(ref quads._quads, quads._count * 2);
            quads._quads[quads._count++] = new Quad { Key = texture, X0 = x0 - 1f, Y0 = y0 - 1f, X1 = x1 + 1f, Y1 = y1 + 1f, Next = -1 };
        }
        for (var i = 0; i < quads._count; i++) quads.Place(i);
        var order = new List<int>();
        for (var g = 0; g < quads._groupCount; g++)
            for (var i = quads._groups[g].First; i >= 0; i = quads._quads[i].Next) order.Add(i);
        return order;
    }

    private bool OverlapsMember(int first, ref Quad q)
    {
        for (var i = first; i >= 0; i = _quads[i].Next)
        {
            ref var m = ref _quads[i];
            if (Overlap(m.X0, m.Y0, m.X1, m.Y1, q.X0, q.Y0, q.X1, q.Y1)) return true;
        }
        return false;
    }
}
