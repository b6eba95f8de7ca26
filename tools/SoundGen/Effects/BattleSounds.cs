/*
 * Synthesises the fight sounds from swept tones and filtered noise. Each method builds its voices
 * as sample arrays, adds them to a mix buffer with a start offset and a gain, and hands the result
 * to Signal.FinishOneShot with a file name and fade-out; the heavier sounds are saturated just
 * before that. Random seeds are constants, so the noise is repeatable. The methods share only the
 * sample rate and can run in any order.
 */
using MergeLegion.SoundGen.Synthesis;

namespace MergeLegion.SoundGen.Effects;

/// <summary>Fight sounds: weight lives in the low end so they stay readable under the music without being harsh.</summary>
public static class BattleSounds
{
    private const int Rate = 44100;

    public static RenderedSound HitBody()
    {
        const double length = 0.150;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // The pitch drops from 147 Hz towards 52 Hz and is already near 87 Hz after 20 ms, which
        // gives the thud.
        var thump = Voices.SweptTone(Rate, length,
            t => 52 + 95 * Math.Exp(-t / 0.02),
            t => Envelope.Percussive(t, 0.0015, 0.045),
            [1.0, 0.35, 0.12]);
        var smack = Voices.FilteredNoise(Rate, length, seed: 41, _ => 900, 0.7,
            t => Envelope.Percussive(t, 0.0008, 0.012), lowPass: true);
        Signal.Mix(mix, thump, 0, 1.0);
        Signal.Mix(mix, smack, 0, 1.2);
        // Saturating after mixing drives thump and smack together, so they blend into one hit.
        Signal.Saturate(mix, 1.8);
        return Signal.FinishOneShot("hit_body.wav", Rate, mix, fadeOutSeconds: 0.025);
    }

    public static RenderedSound SwordWoosh()
    {
        const double length = 0.200;
        // The band rises then drops as the blade passes; two bands a fifth apart make it airy, not hissy.
        Func<double, double> sweep = t => 550 + 1900 * Envelope.Hump(t, length, 0.45);
        var main = Voices.FilteredNoise(Rate, length, seed: 51, sweep, 1.6, t => Envelope.Hump(t, length, 0.45));
        var upper = Voices.FilteredNoise(Rate, length, seed: 52, t => sweep(t) * 1.4, 2.0,
            t => Envelope.Hump(t, length, 0.5));
        // Both bands are made with the same length, so the main one can size the buffer.
        var mix = new double[main.Length];
        Signal.Mix(mix, main, 0, 1.0);
        Signal.Mix(mix, upper, 0, 0.45);
        return Signal.FinishOneShot("sword_woosh.wav", Rate, mix, fadeOutSeconds: 0.015);
    }

    public static RenderedSound Dead()
    {
        const double length = 0.600;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // A4, F4, D4 then a sagging A3: sad but still cartoonish.
        double[] notes = [69, 65, 62];
        // Amplitudes for harmonics 1 to 5: a triangle wave has odd ones only, falling as 1/n².
        double[] triangle = [1.0, 0, 1 / 9.0, 0, 1 / 25.0];
        // Notes start 0.12 s apart but last 0.16 s, so each overlaps the next by 40 ms; the third
        // also runs into the final note at 0.36 s.
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Signal.MidiToHz(notes[i]);
            var tone = Voices.SweptTone(Rate, 0.16, _ => f, t => Envelope.Swell(t, 0.006, 0.05, 0.16), triangle);
            Signal.Mix(mix, tone, Signal.SampleCount(Rate, i * 0.12), 0.8);
        }
        var lastStart = 0.36;
        var lastLength = length - lastStart;
        var last = Signal.MidiToHz(57);
        // Slides down 0.35 octave over the note, from 220 Hz to about 173 Hz, with a 1% wobble six
        // times a second.
        var fall = Voices.SweptTone(Rate, lastLength,
            t => last * Math.Pow(2, -t / lastLength * 0.35) * (1 + 0.01 * Math.Sin(2 * Math.PI * 6 * t)),
            t => Envelope.Swell(t, 0.008, 0.16, lastLength), triangle);
        Signal.Mix(mix, fall, Signal.SampleCount(Rate, lastStart), 0.9);
        return Signal.FinishOneShot("dead.wav", Rate, mix, fadeOutSeconds: 0.040);
    }

    public static RenderedSound NoticeBoss()
    {
        const double length = 0.700;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // Brass-ish: harmonics rolled off, brighter as it swells, with a scoop up into the note.
        var harmonics = Enumerable.Range(1, 12).Select(n => Math.Exp(-0.32 * (n - 1)) / n * 2.2).ToArray();
        // The formula would give the fundamental 2.2, so it is set back to 1.0; the second
        // harmonic stays at about 0.8.
        harmonics[0] = 1.0;
        Func<double, double> level = t => Envelope.Swell(t, 0.09, 0.22, length);
        var root = Signal.MidiToHz(45);
        // Starts one semitone flat and closes in on 110 Hz, with about 0.37 semitone left after 40
        // ms. The 5 Hz vibrato fades in, so it does not blur the scoop. The fifth and sub reuse
        // this curve and stay locked to the horn.
        Func<double, double> pitch = t =>
            root * Math.Pow(2, -1.0 / 12 * Math.Exp(-t / 0.04)) * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t) * Envelope.Attack(t, 0.3));
        var horn = Voices.SweptTone(Rate, length, pitch, level, harmonics);
        var fifth = Voices.SweptTone(Rate, length, t => pitch(t) * 1.5, level, harmonics.Take(6).ToArray());
        var sub = Voices.SweptTone(Rate, length, t => pitch(t) * 0.5, level, [1.0]);
        Signal.Mix(mix, horn, 0, 1.0);
        Signal.Mix(mix, fifth, 0, 0.4);
        Signal.Mix(mix, sub, 0, 0.35);
        Signal.Saturate(mix, 1.2);
        return Signal.FinishOneShot("notice_boss.wav", Rate, mix, fadeOutSeconds: 0.030);
    }

    public static RenderedSound MonsterAttack()
    {
        const double length = 0.300;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // The fixed seed and the ToArray below pin the flutter values, so the level curve returns
        // the same result whenever it is evaluated.
        var roughness = new DeterministicRandom(61);
        // Jitter the growl's flutter once, ahead of time, so the curve is smooth and repeatable.
        var flutter = Enumerable.Range(0, 64).Select(_ => roughness.Between(0.6, 1.0)).ToArray();
        // Loudness curve shared by growl and breath, so both flutter together.
        Func<double, double> level = t =>
        {
            // Blends neighbouring flutter values 28 times a second: t = 0.125 gives step 3.5,
            // halfway between entries 3 and 4. The 0.3 s sound reaches only step 8.4; the modulo
            // keeps the index in range if it is made longer.
            var step = t * 28;
            var index = (int)step;
            var wobble = flutter[index % flutter.Length] * (1 - (step - index)) + flutter[(index + 1) % flutter.Length] * (step - index);
            return Envelope.Swell(t, 0.02, 0.12, length) * (0.55 + 0.45 * Math.Sin(2 * Math.PI * 28 * t) * wobble);
        };
        var saw = Enumerable.Range(1, 24).Select(n => 1.0 / n).ToArray();
        var growl = Voices.SweptTone(Rate, length, t => 80 + 40 * Envelope.Hump(t, length, 0.3), level, saw);
        var breath = Voices.FilteredNoise(Rate, length, seed: 62, _ => 1100, 0.8, level, lowPass: true);
        Signal.Mix(mix, growl, 0, 0.8);
        Signal.Mix(mix, breath, 0, 0.9);
        Signal.Saturate(mix, 2.0);
        return Signal.FinishOneShot("monster_attack.wav", Rate, mix, fadeOutSeconds: 0.030);
    }
}
