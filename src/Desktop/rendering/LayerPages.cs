using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Places text layers on shared 1024×1024 textures, in shelves of similar height (rounded up to
/// 8 pixels), a pixel apart. A freed slot is reused by a layer of its shelf that fits; a shelf with
/// nothing left on it starts over. A layer larger than a page gets a texture of its own.
/// </summary>
public sealed class LayerPages : IDisposable
{
    public const int PageSide = 1024;
    /// <summary>The largest layer side kept at all; larger texts are drawn directly.</summary>
    public const int MaxSide = 2048;
    private const int Gap = 1;

    private readonly GraphicsDevice _device;
    private readonly List<Page> _pages = new();

    public LayerPages(GraphicsDevice device) => _device = device;

    public int Count => _pages.Count;

    public sealed class Slot(Texture2D page, Rectangle source, Shelf? shelf)
    {
        public readonly Texture2D Page = page;
        public readonly Rectangle Source = source;
        internal readonly Shelf? Shelf = shelf;
        /// <summary>A layer too large for a page, on a texture of its own.</summary>
        public bool OwnTexture => Shelf == null;
    }

    public sealed class Shelf(int y, int height)
    {
        public readonly int Y = y;
        public readonly int Height = height;
        public int End;
        public int Used;
        /// <summary>Freed spans (x, width) left of <see cref="End"/>.</summary>
        public readonly List<(int X, int Width)> Holes = new();
    }

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public readonly List<Shelf> Shelves = new();
        public int Top;
    }

    /// <summary>A place for a layer of <paramref name="width"/>×<paramref name="height"/> (each at most <see cref="MaxSide"/>).</summary>
    public Slot Add(int width, int height)
    {
        if (width > PageSide - Gap || height > PageSide - Gap)
            return new Slot(new Texture2D(_device, width, height), new Rectangle(0, 0, width, height), null);
        var shelfHeight = (height + Gap + 7) / 8 * 8;
        foreach (var page in _pages)
            if (TryPlace(page, width, height, shelfHeight) is { } slot) return slot;
        var fresh = new Page(new Texture2D(_device, PageSide, PageSide));
        _pages.Add(fresh);
        return TryPlace(fresh, width, height, shelfHeight)!;
    }

    public void Free(Slot slot)
    {
        if (slot.Shelf is not { } shelf)
        {
            slot.Page.Dispose();
            return;
        }
        if (--shelf.Used == 0)
        {
            shelf.End = 0;
            shelf.Holes.Clear();
            return;
        }
        shelf.Holes.Add((slot.Source.X, slot.Source.Width + Gap));
    }

    private static Slot? TryPlace(Page page, int width, int height, int shelfHeight)
    {
        var need = width + Gap;
        foreach (var shelf in page.Shelves)
        {
            // A shelf much taller than the layer would waste most of the slot.
            if (shelf.Height < shelfHeight || shelf.Height > shelfHeight * 3 / 2 + 8) continue;
            for (var i = 0; i < shelf.Holes.Count; i++)
            {
                var (x, w) = shelf.Holes[i];
                if (w < need) continue;
                if (w == need) shelf.Holes.RemoveAt(i);
                else shelf.Holes[i] = (x + need, w - need);
                shelf.Used++;
                return new Slot(page.Texture, new Rectangle(x, shelf.Y, width, height), shelf);
            }
            if (shelf.End + need <= PageSide)
            {
                var x = shelf.End;
                shelf.End += need;
                shelf.Used++;
                return new Slot(page.Texture, new Rectangle(x, shelf.Y, width, height), shelf);
            }
        }
        if (page.Top + shelfHeight > PageSide) return null;
        var added = new Shelf(page.Top, shelfHeight);
        page.Top += shelfHeight;
        page.Shelves.Add(added);
        added.End = need;
        added.Used = 1;
        return new Slot(page.Texture, new Rectangle(0, added.Y, width, height), added);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Texture.Dispose();
        _pages.Clear();
    }
}
