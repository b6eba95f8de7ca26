/*
 * Turns float samples into 16-bit PCM, wraps them in a WAV image, puts that on disk and parses it
 * back. The output of Quantize goes into Encode, and the resulting bytes into WriteAtomically.
 * Decode accepts only the layout Encode produces, so a change to the header has to be made in
 * both. Nothing is remembered between calls.
 */
using System.Buffers.Binary;

namespace MergeLegion.SoundGen.Output;

/// <summary>16-bit mono PCM WAV: the plainest format every backend reads.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF/WAVE, 24 of "fmt " chunk and 8 of "data" chunk header; the samples start
    /// right after.
    /// </summary>
    private const int HeaderBytes = 44;

    public static short[] Quantize(IReadOnlyList<float> samples)
    {
        var pcm = new short[samples.Count];
        for (var i = 0; i < pcm.Length; i++)
        {
            var scaled = Math.Round(samples[i] * 32767.0);
            // The range is symmetric, -32767 to 32767, so 1.5 becomes 32767 and -1.5 becomes
            // -32767. SoundCheck reports exactly these two values as clipping, which is how
            // overdriven input gets noticed.
            pcm[i] = (short)Math.Clamp(scaled, short.MinValue + 1, short.MaxValue);
        }
        return pcm;
    }

    public static byte[] Encode(short[] pcm, int sampleRate)
    {
        var dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte prefix: 100 samples give 200 data bytes, a size
        // of 236 and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, at two bytes per mono sample: 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], pcm[i]);
        return bytes;
    }

    /// <summary>Reads back only what <see cref="Encode"/> writes; anything else is reported, not guessed at.</summary>
    public static (int SampleRate, short[] Pcm) Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length test has to come first, because the slices here and below would throw on a
        // shorter array.
        if (bytes.Length < HeaderBytes || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        if (!span[12..16].SequenceEqual("fmt "u8) || !span[36..40].SequenceEqual("data"u8))
            throw new InvalidDataException("unexpected chunk layout");
        if (BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != 16)
            throw new InvalidDataException("not 16-bit mono PCM");
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // An exact match rejects both truncated files and trailing chunks, and keeps the sample
        // loop inside the buffer.
        if (dataBytes < 0 || dataBytes % 2 != 0 || HeaderBytes + dataBytes != bytes.Length)
            throw new InvalidDataException("data size does not match the file");
        var pcm = new short[dataBytes / 2];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + i * 2)..]);
        return (BinaryPrimitives.ReadInt32LittleEndian(span[24..]), pcm);
    }

    /// <summary>
    /// Writes next to the target and renames, so an interrupted run never leaves a truncated WAV
    /// that the game would then half-play.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        // The temporary file sits in the target's own folder, so this is a rename and not a copy
        // across volumes. A leftover .tmp is simply overwritten by the next write.
        File.Move(temporary, path, overwrite: true);
    }
}
