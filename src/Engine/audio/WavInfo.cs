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
                seconds = Math.Min(size, data.Length - pos - 8) / (float)byteRate;
                return true;
            }
            pos += 8 + size + (size & 1);
        }
        error = "no data chunk";
        return false;
    }

    private static bool Tag(byte[] d, int at, string tag) =>
        d[at] == tag[0] && d[at + 1] == tag[1] && d[at + 2] == tag[2] && d[at + 3] == tag[3];
}
