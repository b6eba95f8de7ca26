/*
 * Pins down how numbers read in the default short form and in the general form. The tables fix
 * exact texts, while ShortFormsAgree compares the allocation-free writer and the public method
 * with ExactNumberDisplayMode over a large set of floats. That helper uses whatever language is
 * active, so the English tests call it too, after switching. A fixed seed makes its random values
 * the same on each run.
 */
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests;

public sealed class NumberUtilsTests
{
    /// <summary>
    /// From 10^9 through 10^12 the digits are written out, rounded to seven significant ones:
    /// 2147483647f is stored as 2147483648 and reads 2147484000. The negative rows get no suffix,
    /// so -2500 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.5f, "1000")]          // the range test uses the unrounded value
    [InlineData(999.4f, "999")]
    [InlineData(12.5f, "13")]             // ties away from zero
    [InlineData(1000f, "1.0k")]
    [InlineData(1250f, "1.3k")]
    [InlineData(1249f, "1.2k")]
    [InlineData(999999f, "1000.0k")]
    [InlineData(1000000f, "1.00M")]
    [InlineData(1500000f, "1.50M")]
    [InlineData(2345678f, "2.35M")]
    [InlineData(999999872f, "1000.00M")]  // the float just below 10^9
    [InlineData(1000000000f, "1000000000")]
    [InlineData(1500000000f, "1500000000")]
    [InlineData(2147483647f, "2147484000")]
    [InlineData(1E+12f, "1000000000000")] // 10^12 itself has no suffix
    [InlineData(2.5E+12f, "2.50T")]
    [InlineData(-5f, "-5")]
    [InlineData(-2500f, "-2500")]
    [InlineData(-0.4f, "0")]
    [InlineData(0.5f, "1")]
    public void ShortFormTable(float value, string expected) => Assert.Equal(expected, NumberUtils.GetNumberDisplayMode(value));

    /// <summary>
    /// The eighth significant digit is rounded away and zeros hold its place, so 12345678 reads
    /// 12345680.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(30f, "30")]
    [InlineData(0.75f, "0.75")]
    [InlineData(4.5f, "4.5")]
    [InlineData(0f, "0")]
    [InlineData(-3.25f, "-3.25")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1234567.5f, "1234568")]
    [InlineData(12345678f, "12345680")]   // no exponent
    [InlineData(0.0001f, "0.0001")]
    public void GeneralFormHasSevenSignificantDigitsAndNoTrailingZeros(float value, string expected) =>
        Assert.Equal(expected, NumberUtils.FormatGeneral(value));

    [Fact]
    public void SinglePrecisionProductsReadAsTheirRoundedValue()
    {
        float speed = (1f - 0.8f) * 100f;   // 19.999998 in single precision
        // Seven significant digits turn 19.999998 into 20; cutting the decimals off instead would
        // show 19.
        Assert.Equal("20", NumberUtils.FormatGeneral(speed));
        Assert.Equal("20", NumberUtils.GetNumberDisplayMode(speed));
    }

    [Fact]
    public void TheAllocationFreeShortFormMatchesTheExactOneAcrossTheRange()
    {
        ShortFormsAgree(17, 200000);
        // Every whole number a counter shows takes the allocation-free way.
        Span<char> buffer = stackalloc char[NumberUtils.ShortFormLength];
        // ShortFormsAgree accepts a refusal from the fast form, so without this loop a writer that
        // never answered would still pass here.
        foreach (var whole in new[] { 0f, 7f, 1250f, 2345678f, 2147483647f, 2.5e12f })
            Assert.True(NumberUtils.TryWriteNumberDisplayMode(whole, buffer, out _), $"{whole}");
    }

    /// <summary>
    /// Random bit patterns over every exponent, plus the values either side of each unit and tie:
    /// the allocation-free form, where it answers, is the exact one, in the language being played.
    /// </summary>
    internal static void ShortFormsAgree(int seed, int bitPatterns, Action<float, string>? alsoCheck = null)
    {
        var random = new Random(seed);
        var values = new List<float> { 0f, -0f, 1e-7f, 0.0004f, 999.49f, 999.5f, 9.995e5f, 999999.94f, 1e9f - 64, 1e12f, 1.0000001e12f, 9.9e20f, 3e21f, float.MaxValue, float.Epsilon };
        // Next() is never negative, so the sign bit stays clear and the factor of 1 or -1 supplies
        // the negative half.
        for (var i = 0; i < bitPatterns; i++) values.Add(BitConverter.Int32BitsToSingle(random.Next()) * (random.Next(2) == 0 ? 1 : -1));
        // Random bit patterns spread over all exponents and seldom land on counter-sized values,
        // so whole numbers up to the 32-bit top are added.
        for (var i = 0; i < 20000; i++) values.Add(random.Next(0, int.MaxValue));
        // One buffer serves all values; a stackalloc inside the loop would use more stack on each
        // pass.
        Span<char> buffer = stackalloc char[NumberUtils.ShortFormLength];
        foreach (var value in values)
        {
            // The bit patterns include infinities and NaN, which are not compared.
            if (!float.IsFinite(value)) continue;
            var exact = NumberUtils.ExactNumberDisplayMode(value);
            if (NumberUtils.TryWriteNumberDisplayMode(value, buffer, out var written)) Assert.Equal(exact, new string(buffer[..written]));
            // Checked even when the fast form declined, so the public method has to give the exact
            // text either way.
            Assert.Equal(exact, NumberUtils.GetNumberDisplayMode(value));
            alsoCheck?.Invoke(value, exact);
        }
    }
}
