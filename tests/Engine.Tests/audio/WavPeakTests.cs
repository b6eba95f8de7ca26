/*
 * Builds small wave files in memory and checks the peak WavInfo.ReadPeak reports for them, to four
 * decimals; a file it does not measure must give 1, while one with no samples gives 0.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public class WavPeakTests
{
    private static byte[] Wav(short format, short bits, params short[] samples)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        var data = samples.Length * 2;
        // 36 is the number of bytes after the RIFF size field besides the samples: 4 for WAVE, 24
        // for the fmt chunk, 8 for the data header.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write((short)1); w.Write(44100); w.Write(88200); w.Write((short)2); w.Write(bits);
        w.Write("data"u8); w.Write(data);
        foreach (var x in samples) w.Write(x);
        return s.ToArray();
    }

    public static TheoryData<byte[], float> Files => new()
    {
        { Wav(1, 16, 0, 100, -16384, 200), 0.5f },      // the loudest is the negative one
        { Wav(1, 16, short.MinValue, 3), 1f },
        { Wav(1, 16), 0f },                              // no samples
        { Wav(3, 32, 0, 0), 1f },                        // float samples: assumed loud
        { "not a wave"u8.ToArray(), 1f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_peak_of_16_bit_samples_is_read_and_anything_else_counts_as_full_scale(byte[] file, float peak) =>
        Assert.Equal(peak, WavInfo.ReadPeak(file), 4);
}
