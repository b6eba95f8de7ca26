using Microsoft.Xna.Framework;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Which parts of the window a frame changed. The window is cut into square tiles; every quad
/// folds what decides its pixels (texture and its contents, place, cut, colour, turn) into each
/// tile its box touches, in drawing order. A tile whose fold equals last frame's saw the same
/// quads in the same order, so its pixels are the same; the others are merged into a few
/// rectangles to redraw. Nothing is allocated once the grid has the window's size.
/// </summary>
public sealed class DirtyTiles
{
    public const int TileSize = 32;
    /// <summary>Beyond this share of the window a whole redraw costs less than the pieces.</summary>
    public const double WholeShare = 0.7;
    private const int MaxRects = 6;
    /// <summary>Two rectangles are joined when their union adds at most this many pixels they did not cover.</summary>
    private const int JoinWaste = 4 * TileSize * TileSize;

    private ulong[] _current = Array.Empty<ulong>();
    private ulong[] _previous = Array.Empty<ulong>();
    private int _columns, _rows, _width, _height;
    private bool _whole = true;
    private Rectangle[] _rects = new Rectangle[64];
    private int _rectCount;

    /// <summary>The rectangles to redraw after <see cref="End"/> answered false, in window pixels.</summary>
    public ReadOnlySpan<Rectangle> Rects => _rects.AsSpan(0, _rectCount);

    /// <summary>Pixels in <see cref="Rects"/> (their union: they never overlap).</summary>
    public long RectArea { get; private set; }

    /// <summary>The next frame is drawn whole, whatever changed (a new device, a lost frame).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>Starts a frame of the window's size; <paramref name="seed"/> is what every tile shares (the clear colour).</summary>
    public void Begin(int width, int height, ulong seed)
    {
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _columns = (width + TileSize - 1) / TileSize;
            _rows = (height + TileSize - 1) / TileSize;
            _current = new ulong[_columns * _rows];
            _previous = new ulong[_columns * _rows];
            _whole = true;
        }
        Array.Fill(_current, Mix(seed));
    }

    /// <summary>Folds a quad's hash into the tiles its box (window pixels) touches.</summary>
    public void Add(ulong hash, float x0, float y0, float x1, float y1)
    {
        if (!(x1 > 0f && y1 > 0f && x0 < _width && y0 < _height)) return;
        var c0 = Math.Max(0, (int)(x0 / TileSize));
        var r0 = Math.Max(0, (int)(y0 / TileSize));
        var c1 = Math.Min(_columns - 1, (int)(x1 / TileSize));
        var r1 = Math.Min(_rows - 1, (int)(y1 / TileSize));
        for (var r = r0; r <= r1; r++)
        {
            var row = r * _columns;
            for (var c = c0; c <= c1; c++) _current[row + c] = Mix(_current[row + c] ^ hash);
        }
    }

    /// <summary>
    /// Ends the frame. True: draw it whole (first frame, a new size, or most of it changed);
    /// false: redraw <see cref="Rects"/> (none when nothing changed).
    /// </summary>
    public bool End()
    {
        (_current, _previous) = (_previous, _current);
        _rectCount = 0;
        RectArea = 0;
        if (_whole)
        {
            _whole = false;
            return true;
        }
        CollectRuns();
        JoinRects();
        long area = 0;
        for (var i = 0; i < _rectCount; i++) area += (long)_rects[i].Width * _rects[i].Height;
        RectArea = area;
        if (area >= WholeShare * _width * _height)
        {
            _rectCount = 0;
            RectArea = 0;
            return true;
        }
        return false;
    }

    /// <summary>Runs of changed tiles in a row, stacked onto the run above when it spans the same columns.</summary>
    private void CollectRuns()
    {
        for (var r = 0; r < _rows; r++)
        {
            var row = r * _columns;
            for (var c = 0; c < _columns; c++)
            {
                if (_current[row + c] == _previous[row + c]) continue;
                var start = c;
                while (c + 1 < _columns && _current[row + c + 1] != _previous[row + c + 1]) c++;
                var x = start * TileSize;
                var w = Math.Min(_width, (c + 1) * TileSize) - x;
                var y = r * TileSize;
                var h = Math.Min(_height, y + TileSize) - y;
                var stacked = false;
                for (var i = 0; i < _rectCount && !stacked; i++)
                {
                    ref var above = ref _rects[i];
                    if (above.X != x || above.Width != w || above.Bottom != y) continue;
                    above.Height += h;
                    stacked = true;
                }
                if (stacked) continue;
                if (_rectCount == _rects.Length) Array.Resize(ref _rects, _rectCount * 2);
                _rects[_rectCount++] = new Rectangle(x, y, w, h);
            }
        }
    }

    /// <summary>Joins pairs whose union wastes little, then the cheapest pairs until few are left; the result never overlaps itself.</summary>
    private void JoinRects()
    {
        while (_rectCount > 1)
        {
            int bestA = -1, bestB = -1;
            long bestWaste = long.MaxValue;
            for (var a = 0; a < _rectCount; a++)
            for (var b = a + 1; b < _rectCount; b++)
            {
                var waste = Waste(a, b);
                if (waste < bestWaste) { bestWaste = waste; bestA = a; bestB = b; }
            }
            if (bestWaste > JoinWaste && _rectCount <= MaxRects) return;
            var union = Rectangle.Union(_rects[bestA], _rects[bestB]);
            _rects[bestA] = union;
            _rects[bestB] = _rects[--_rectCount];
            Absorb(bestA);
        }
    }

    /// <summary>What a union of a and b covers beyond them (at most: others it swallows are counted as waste).</summary>
    private long Waste(int a, int b)
    {
        var union = Rectangle.Union(_rects[a], _rects[b]);
        return (long)union.Width * union.Height - (long)_rects[a].Width * _rects[a].Height - (long)_rects[b].Width * _rects[b].Height;
    }

    /// <summary>A grown rectangle takes in every rectangle it now touches, so none overlap.</summary>
    private void Absorb(int index)
    {
        for (var again = true; again;)
        {
            again = false;
            for (var i = 0; i < _rectCount; i++)
            {
                if (i == index || !_rects[index].Intersects(_rects[i])) continue;
                _rects[index] = Rectangle.Union(_rects[index], _rects[i]);
                _rects[i] = _rects[--_rectCount];
                if (index == _rectCount) index = i;
                again = true;
                break;
            }
        }
    }

    public static ulong Mix(ulong h)
    {
        h ^= h >> 33;
        h *= 0xff51afd7ed558ccdUL;
        h ^= h >> 33;
        h *= 0xc4ceb93fe53a6ed3UL;
        h ^= h >> 33;
        return h;
    }
}
