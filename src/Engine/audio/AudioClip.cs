namespace MergeLegion.Engine.Audio;

/// <summary>A sound by name with its length in seconds (read from the file header, so headless code knows it).</summary>
public sealed class AudioClip(string name, string path, float length)
{
    public string Name { get; } = name;
    /// <summary>Path relative to the assets folder.</summary>
    public string Path { get; } = path;
    public float Length { get; } = length;
    public override string ToString() => $"AudioClip({Name})";
}
