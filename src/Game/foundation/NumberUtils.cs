using System.Globalization;
using System.Numerics;
using System.Text;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// Numbers as the player reads them. Both forms first take the 32-bit value's 7-significant-digit
/// decimal form and round from that, ties away from zero, so what the player sees matches the
/// single-precision numbers the game computes with.
/// </summary>
public static class NumberUtils
{
    private const float Thousand = 1000f;
    private const float Million = 1000000f;
    private const float Billion = 1000000000f;
    private const float Trillion = 1E+12f;

    // Exact float values need at most 5^149 and about 120 decimal digits; tables save the work per call.
    private static readonly BigInteger[] PowersOfFive = Powers(5, 150);
    private static readonly BigInteger[] PowersOfTen = Powers(10, 130);

    /// <summary>
    /// The short form. Chinese: k for thousands (one decimal), M for millions (two), T above 10^12,
    /// everything else in full, as the design has it. English: three significant digits with k, M,
    /// B, T (1.50k, 12.3M, 2.35B), as idle players elsewhere read them; below a thousand in full.
    /// </summary>
    public static string GetNumberDisplayMode(float _number)
    {
        Span<char> buffer = stackalloc char[ShortFormLength];
        return TryWriteNumberDisplayMode(_number, buffer, out var written) ? new string(buffer[..written]) : ExactNumberDisplayMode(_number);
    }

    /// <summary>Room that any short form written by <see cref="TryWriteNumberDisplayMode"/> fits in.</summary>
    public const int ShortFormLength = 48;

    /// <summary>
    /// The short form written into <paramref name="destination"/> without allocating, so a counter
    /// can see whether its text changed before making a new string; false for the rare value
    /// (tiny fractions, beyond 10^21, not finite) that needs <see cref="GetNumberDisplayMode"/>.
    /// </summary>
    public static bool TryWriteNumberDisplayMode(float n, Span<char> destination, out int written)
    {
        if (GameLanguage.Current == Language.English) return TryWriteEnglish(n, destination, out written);
        if (n >= Thousand && n < Million) return TryFixed(n / Thousand, 1, 'k', destination, out written);
        if (n >= Million && n < Billion) return TryFixed(n / Million, 2, 'M', destination, out written);
        if (n > Trillion) return TryFixed(n / Trillion, 2, 'T', destination, out written);
        return TryFixed(n, 0, '\0', destination, out written);
    }

    /// <summary>The short form through arbitrary-precision arithmetic: right for every float.</summary>
    internal static string ExactNumberDisplayMode(float n)
    {
        if (GameLanguage.Current == Language.English) return ExactEnglish(n);
        if (n >= Thousand && n < Million) return Fixed(n / Thousand, 1) + "k";
        if (n >= Million && n < Billion) return Fixed(n / Million, 2) + "M";
        if (n > Trillion) return Fixed(n / Trillion, 2) + "T";
        return Fixed(n, 0);
    }

    // English units by magnitude; a value that rounds up to 1000 of one unit moves to the next.
    private static readonly float[] EnglishUnits = { 1f, Thousand, Million, Billion, Trillion };
    private const string EnglishSuffixes = "\0kMBT";

    private static int EnglishUnit(float n)
    {
        var magnitude = Math.Abs(n);
        var unit = 0;
        while (unit + 1 < EnglishUnits.Length && magnitude >= EnglishUnits[unit + 1]) unit++;
        return unit;
    }

    // Three significant digits: as many decimals as the whole part leaves room for.
    private static int EnglishDecimals(int unit, float scaled) =>
        unit == 0 ? 0 : Math.Abs(scaled) < 10f ? 2 : Math.Abs(scaled) < 100f ? 1 : 0;

    private static bool TryWriteEnglish(float n, Span<char> destination, out int written)
    {
        var unit = EnglishUnit(n);
        var scaled = n / EnglishUnits[unit];
        var decimals = EnglishDecimals(unit, scaled);
        while (true)
        {
            if (!TryFixed(scaled, decimals, EnglishSuffixes[unit], destination, out written)) return false;
            var whole = written - (destination[0] == '-' ? 1 : 0) - (decimals > 0 ? decimals + 1 : 0) - (unit > 0 ? 1 : 0);
            if (!NextEnglishStep(whole, ref unit, ref decimals, ref scaled, n)) return true;
        }
    }

    private static string ExactEnglish(float n)
    {
        var unit = EnglishUnit(n);
        var scaled = n / EnglishUnits[unit];
        var decimals = EnglishDecimals(unit, scaled);
        while (true)
        {
            var text = Fixed(scaled, decimals);
            if (!float.IsFinite(scaled)) return text;
            var whole = text.Length - (text[0] == '-' ? 1 : 0) - (decimals > 0 ? decimals + 1 : 0);
            if (!NextEnglishStep(whole, ref unit, ref decimals, ref scaled, n)) return unit > 0 ? text + EnglishSuffixes[unit] : text;
        }
    }

    /// <summary>After rounding carried into a new digit (9.995 → 10.00, 999.5 → 1000): one decimal fewer, or the next unit; false when the text stands.</summary>
    private static bool NextEnglishStep(int whole, ref int unit, ref int decimals, ref float scaled, float n)
    {
        if (unit > 0 && decimals > 0 && whole + decimals > 3) { decimals--; return true; }
        if (whole > 3 && unit + 1 < EnglishUnits.Length && Math.Abs(scaled) < 1000.5f)
        {
            unit++;
            scaled = n / EnglishUnits[unit];
            decimals = 2;
            return true;
        }
        return false;
    }

    // The same rounding as Fixed in 128-bit integers: exact for the floats from about 10^-6 to
    // 10^21, which is everything a counter shows, and without the big-number garbage.
    private static readonly UInt128[] PowersOfFive128 = Powers128(5, 45);
    private static readonly UInt128[] PowersOfTen128 = Powers128(10, 39);

    private static bool TryFixed(float value, int decimals, char suffix, Span<char> destination, out int written)
    {
        written = 0;
        if (!float.IsFinite(value)) return false;
        var bits = BitConverter.SingleToInt32Bits(value);
        var negative = bits < 0;
        var biased = (bits >> 23) & 0xFF;
        var mantissa = bits & 0x7FFFFF;
        UInt128 digits = 0;
        var exponent = 0;
        if (biased != 0 || mantissa != 0)
        {
            if (biased == 0) return false;
            var power2 = biased - 150;
            if (power2 < -44 || power2 > 44) return false;
            var full = (uint)(mantissa | (1 << 23));
            digits = power2 >= 0 ? (UInt128)full << power2 : full * PowersOfFive128[-power2];
            exponent = Math.Min(power2, 0);
            var count = 1;
            while (count < PowersOfTen128.Length && digits >= PowersOfTen128[count]) count++;
            if (count > 7)
            {
                digits = RoundHalfAway(digits, count - 7);
                exponent += count - 7;
            }
        }
        var shift = exponent + decimals;
        if (shift >= PowersOfTen128.Length || -shift >= PowersOfTen128.Length) return false;
        var scaled = shift >= 0 ? digits * PowersOfTen128[shift] : RoundHalfAway(digits, -shift);

        // The digits, zero-padded so at least one stands before the point.
        Span<char> text = stackalloc char[48];
        if (!scaled.TryFormat(text[8..], out var length, default, CultureInfo.InvariantCulture)) return false;
        var pad = Math.Max(0, decimals + 1 - length);
        var digitsText = text.Slice(8 - pad, pad + length);
        digitsText[..pad].Fill('0');
        var sign = negative && !scaled.Equals(UInt128.Zero);
        var needed = (sign ? 1 : 0) + digitsText.Length + (decimals > 0 ? 1 : 0) + (suffix != '\0' ? 1 : 0);
        if (needed > destination.Length) return false;
        if (sign) destination[written++] = '-';
        var whole = digitsText.Length - decimals;
        digitsText[..whole].CopyTo(destination[written..]);
        written += whole;
        if (decimals > 0)
        {
            destination[written++] = '.';
            digitsText[whole..].CopyTo(destination[written..]);
            written += decimals;
        }
        if (suffix != '\0') destination[written++] = suffix;
        return true;
    }

    private static UInt128 RoundHalfAway(UInt128 value, int droppedDigits)
    {
        var divisor = PowersOfTen128[droppedDigits];
        var (quotient, remainder) = UInt128.DivRem(value, divisor);
        if (remainder >= divisor - remainder) quotient += 1;
        return quotient;
    }

    private static UInt128[] Powers128(int radix, int count)
    {
        var powers = new UInt128[count];
        powers[0] = UInt128.One;
        for (var i = 1; i < count; i++) powers[i] = powers[i - 1] * (uint)radix;
        return powers;
    }

    /// <summary>The general form: at most 7 significant digits, no trailing zeros, no exponent (12.5, 30, 0.75).</summary>
    public static string FormatGeneral(float value)
    {
        if (!float.IsFinite(value)) return value.ToString(CultureInfo.InvariantCulture);
        var (negative, digits, exponent) = SevenDigits(value);
        if (digits.IsZero) return "0";
        // digits × 10^exponent; drop trailing zeros of the fraction only.
        while (exponent < 0 && digits % 10 == 0) { digits /= 10; exponent++; }
        return Write(negative, digits, exponent, Math.Max(0, -exponent));
    }

    /// <summary>The 7-significant-digit value rounded to <paramref name="decimals"/>, trailing zeros kept.</summary>
    private static string Fixed(float value, int decimals)
    {
        if (!float.IsFinite(value)) return value.ToString(CultureInfo.InvariantCulture);
        var (negative, digits, exponent) = SevenDigits(value);
        // Scale to units of 10^-decimals.
        var shift = exponent + decimals;
        var scaled = shift >= 0 ? digits * PowersOfTen[shift] : RoundHalfAway(digits, -shift);
        return Write(negative, scaled, -decimals, decimals);
    }

    /// <summary>|value| rounded to 7 significant digits as digits × 10^exponent, from its exact binary value.</summary>
    private static (bool Negative, BigInteger Digits, int Exponent) SevenDigits(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(value);
        var negative = bits < 0;
        var biased = (bits >> 23) & 0xFF;
        var mantissa = bits & 0x7FFFFF;
        if (biased == 0 && mantissa == 0) return (negative, BigInteger.Zero, 0);
        int power2;
        if (biased == 0) power2 = -149;
        else { mantissa |= 1 << 23; power2 = biased - 150; }

        // Exact decimal: mantissa × 2^power2 = digits × 10^exponent.
        BigInteger exact;
        int exponent;
        if (power2 >= 0) { exact = new BigInteger(mantissa) << power2; exponent = 0; }
        else { exact = mantissa * PowersOfFive[-power2]; exponent = power2; }

        var count = 1;
        while (count < PowersOfTen.Length && exact >= PowersOfTen[count]) count++;
        if (count > 7)
        {
            exact = RoundHalfAway(exact, count - 7);
            exponent += count - 7;
        }
        return (negative, exact, exponent);
    }

    private static BigInteger RoundHalfAway(BigInteger value, int droppedDigits)
    {
        var divisor = PowersOfTen[droppedDigits];
        var quotient = BigInteger.DivRem(value, divisor, out var remainder);
        if (remainder * 2 >= divisor) quotient += 1;
        return quotient;
    }

    /// <summary>digits × 10^exponent with exactly <paramref name="decimals"/> fraction digits (exponent ≥ −decimals).</summary>
    private static string Write(bool negative, BigInteger digits, int exponent, int decimals)
    {
        var text = (exponent + decimals > 0 ? digits * PowersOfTen[exponent + decimals] : digits)
            .ToString(CultureInfo.InvariantCulture);
        if (text.Length <= decimals) text = new string('0', decimals - text.Length + 1) + text;
        var sb = new StringBuilder(text.Length + 2);
        if (negative && text.AsSpan().IndexOfAnyExcept('0') >= 0) sb.Append('-');
        if (decimals == 0) return sb.Append(text).ToString();
        sb.Append(text, 0, text.Length - decimals).Append('.').Append(text, text.Length - decimals, decimals);
        return sb.ToString();
    }

    private static BigInteger[] Powers(int radix, int count)
    {
        var powers = new BigInteger[count];
        powers[0] = BigInteger.One;
        for (var i = 1; i < count; i++) powers[i] = powers[i - 1] * radix;
        return powers;
    }
}
