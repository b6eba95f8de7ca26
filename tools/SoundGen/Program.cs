/*
 * Takes each catalog entry through render, quantize, check, encode, write and read-back, and
 * prints a row of measurements for each one that passes. A failed check is reported on stderr and
 * counted, and the loop moves on to the next sound. The exit code is 0 when all passed, 1 when any
 * failed and 2 for a bad command line. Exceptions are not caught here, so they end the run.
 */
using MergeLegion.SoundGen.Output;

namespace MergeLegion.SoundGen;

/// <summary>
/// Renders every game sound into the given folder:
/// dotnet run --project tools/SoundGen -- assets/audio
/// Output is deterministic, so rerunning only changes files whose recipe changed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Rejecting a leading dash keeps an option such as --help from being created as a folder.
        if (args.Length != 1 || string.IsNullOrWhiteSpace(args[0]) || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: SoundGen <output folder>   (e.g. assets/audio)");
            return 2;
        }

        var folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
        var failed = 0;
        Console.WriteLine($"{"file",-20} {"rate",6} {"seconds",8} {"peak dB",8} {"rms dB",7} {"bytes",9}");
        foreach (var entry in SoundCatalog.All)
        {
            var sound = entry.Render();
            // A mismatch means the catalog and the recipe disagree, so it stops the run instead of
            // counting as a failed sound.
            if (sound.FileName != entry.FileName) throw new InvalidOperationException($"{entry.FileName} rendered as {sound.FileName}");
            // Has to run before Quantize: clamping lets NaN through, and casting NaN to short
            // gives no dependable value.
            if (sound.Samples.Any(s => !float.IsFinite(s)))
            {
                Console.Error.WriteLine($"{entry.FileName}: not written: non-finite samples");
                failed++;
                continue;
            }

            var pcm = WavFile.Quantize(sound.Samples);
            var problems = SoundCheck.Problems(pcm, sound.SampleRate, sound.Loops, entry.MinSeconds, entry.MaxSeconds);
            // Skipping here leaves any earlier file of that name untouched.
            if (problems.Count > 0)
            {
                Console.Error.WriteLine($"{entry.FileName}: not written: {string.Join("; ", problems)}");
                failed++;
                continue;
            }

            var path = Path.Combine(folder, entry.FileName);
            var bytes = WavFile.Encode(pcm, sound.SampleRate);
            WavFile.WriteAtomically(path, bytes);
            // Comparing what is on disk with pcm tests the header, the sample encoding and the
            // write together.
            var (rate, readBack) = WavFile.Decode(File.ReadAllBytes(path));
            if (rate != sound.SampleRate || !readBack.AsSpan().SequenceEqual(pcm))
            {
                Console.Error.WriteLine($"{entry.FileName}: read back differs from what was written");
                failed++;
                continue;
            }

            Console.WriteLine($"{entry.FileName,-20} {rate,6} {sound.Seconds,8:0.000} {SoundCheck.PeakDb(pcm),8:0.00} {SoundCheck.RmsDb(pcm),7:0.0} {bytes.Length,9}");
        }

        if (failed > 0) Console.Error.WriteLine($"{failed} sound(s) failed their checks");
        return failed == 0 ? 0 : 1;
    }
}
