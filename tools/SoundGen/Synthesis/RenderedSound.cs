namespace MergeLegion.SoundGen.Synthesis;

/// <summary>A finished mono buffer in the range [-1, 1], ready to be checked and written.</summary>
public sealed record RenderedSound(string FileName, int SampleRate, float[] Samples, bool Loops)
{
    public double Seconds => Samples.Length / (double)SampleRate;
}
