/*
 * Lays test documents over the shipped assets: each lookup asks the overrides first and goes to
 * the shipped files only for a path that has none. A stored null counts as an override, so the
 * document is missing for all three lookups.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>The shipped assets with some documents replaced or removed.</summary>
internal sealed class OverlayAssets : IAssets
{
    private readonly IAssets _shipped = new FileAssets(FileAssets.Locate());
    private readonly Dictionary<string, string?> _overrides = new();

    public string Root => _shipped.Root;

    /// <summary>Replaces a document; null removes it.</summary>
    public OverlayAssets With(string path, string? text) { _overrides[path] = text; return this; }

    public bool Exists(string relativePath) =>
        _overrides.TryGetValue(relativePath, out var text) ? text != null : _shipped.Exists(relativePath);

    public string? ReadText(string relativePath) =>
        _overrides.TryGetValue(relativePath, out var text) ? text : _shipped.ReadText(relativePath);

    /// <summary>
    /// Text overrides are encoded as UTF-8, so both readers see the same document.
    /// </summary>
    public byte[]? ReadBytes(string relativePath) =>
        _overrides.TryGetValue(relativePath, out var text) ? text == null ? null : System.Text.Encoding.UTF8.GetBytes(text) : _shipped.ReadBytes(relativePath);
}
