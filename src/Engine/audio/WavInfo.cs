/*
 * Walks a WAV file's chunks from byte 12, past the RIFF and WAVE tags, to find its playing time or
 * its loudest sample. Both readers keep what they need from the format chunk and finish at the
 * first data chunk, so the format must come first. Failure gives false with a reason in one, and a
 * peak of 1 in the other.
 */
namespace MergeLegion.Engine.Audio;

/// <summary>Reads what the game needs from a RIFF/WAVE header.</summary>
public static class WavInfo
{
    public static bool TryReadLength(byte[] data, out float seconds, out string error)
    {
        seconds = 0; error = "";
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE")) { error = "not a WAV file"; return false; }
        int byteRate = 0, pos = 12;
        while (pos + 8 <= data.Length)
        {
            var size = BitConverter.ToInt32(data, pos + 4);
            if (size < 0) break;
            if (Tag(data, pos, "fmt ") && pos + 20 <= data.Length) byteRate = BitConverter.ToInt32(data, pos + 16);
            else if (Tag(data, pos, "data"))
            {
                if (byteRate <= 0) { error = "data before a valid format chunk"; return false; }
                // A cut-off file counts only the bytes present: 88200 bytes at 176400 a second
                // give 0.5 s.
                seconds = Math.Min(size, data.Length - pos - 8) / (float)byteRate;
                return true;
            }
            // Chunks are padded to an even size, so a 5-byte body moves on 8 + 5 + 1 = 14.
            pos += 8 + size + (size & 1);
        }
        error = "no data chunk";
        return false;
    }

    /// <summary>
    /// The loudest sample of 16-bit PCM data as a share of full scale; 1 (assume the loudest) for
    /// other sample formats or a file that cannot be read.
    /// </summary>
    public static float ReadPeak(byte[] data)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE")) return 1f;
        int bits = 0, format = 0, pos = 12;
        while (pos + 8 <= data.Length)
        {
            var size = BitConverter.ToInt32(data, pos + 4);
            if (size < 0) break;
            if (Tag(data, pos, "fmt ") && pos + 24 <= data.Length)
            {
                format = BitConverter.ToInt16(data, pos + 8);
                bits = BitConverter.ToInt16(data, pos + 22);
            }
            else if (Tag(data, pos, "data"))
            {
                if (format != 1 || bits != 16) return 1f;
                var end = pos + 8 + Math.Min(size, data.Length - pos - 8);
                var peak = 0;
                // Widened to int first, since Math.Abs throws on the short -32768; that sample
                // gives exactly 1.
                for (var i = pos + 8; i + 1 < end; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(data, i)));
                return peak / 32768f;
            }
            pos += 8 + size + (size & 1);
        }
        return 1f;
    }

    /// <summary>
    /// Has no bounds check: callers first make sure that four bytes exist from this position.
    /// </summary>
    private static bool Tag(byte[] d, int at, string tag) =>
        d[at] == tag[0] && d[at + 1] == tag[1] && d[at + 2] == tag[2] && d[at + 3] == tag[3];
}
