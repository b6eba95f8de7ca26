using MergeLegion.SoundGen.Synthesis;

namespace MergeLegion.SoundGen;

/// <summary>One file the game loads, how to make it, and the length it must come out at.</summary>
public sealed record SoundEntry(string FileName, Func<RenderedSound> Render, double MinSeconds, double MaxSeconds);
