namespace MergeLegion.Engine.IO;

/// <summary>Read-only game assets (config documents, sprites, sounds, fonts) by path relative to the assets folder.</summary>
public interface IAssets
{
    string Root { get; }
    bool Exists(string relativePath);
    string? ReadText(string relativePath);
    byte[]? ReadBytes(string relativePath);
}
