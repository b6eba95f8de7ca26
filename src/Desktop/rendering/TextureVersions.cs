using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A number for every texture drawn from, new whenever its contents are rewritten in place (a
/// text layer page taking a new layer), so that a quad drawing the same cut of a rewritten
/// texture counts as changed. A texture made anew gets a number no other had.
/// </summary>
public sealed class TextureVersions
{
    private sealed class Entry(ulong value) { public ulong Value = value; }

    private readonly ConditionalWeakTable<Texture, Entry> _entries = new();
    private ulong _next;

    public ulong Of(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry)) return entry.Value;
        entry = new Entry(++_next);
        _entries.Add(texture, entry);
        return entry.Value;
    }

    /// <summary>Call after writing into a texture that may have been drawn from already.</summary>
    public void Rewritten(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry)) entry.Value = ++_next;
    }
}
