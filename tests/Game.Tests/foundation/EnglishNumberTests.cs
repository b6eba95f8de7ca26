using MergeLegion.Game.Foundation;
using MergeLegion.Game.Tests.Lang;

namespace MergeLegion.Game.Tests;

/// <summary>The English short form: three significant digits with k, M, B and T, carrying into the next unit when rounding reaches a thousand.</summary>
[Collection(LanguageCollection.Name)]
public sealed class EnglishNumberTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.5f, "1.00k")]         // rounds to a thousand, so it reads as one
    [InlineData(1000f, "1.00k")]
    [InlineData(1500f, "1.50k")]
    [InlineData(9995f, "10.0k")]          // the carry drops a decimal
    [InlineData(12345f, "12.3k")]
    [InlineData(99950f, "100k")]
    [InlineData(123456f, "123k")]
    [InlineData(999999f, "1.00M")]        // never "1000k"
    [InlineData(1000000f, "1.00M")]
    [InlineData(2345678f, "2.35M")]
    [InlineData(999999872f, "1.00B")]     // the float just below 10^9
    [InlineData(2.35e9f, "2.35B")]
    [InlineData(2147483647f, "2.15B")]    // the 32-bit top, as a float
    [InlineData(1e12f, "1.00T")]
    [InlineData(2.5e12f, "2.50T")]
    [InlineData(1e15f, "1000T")]          // no unit past T: the digits grow
    [InlineData(-5f, "-5")]
    [InlineData(-1500f, "-1.50k")]
    [InlineData(-2.35e9f, "-2.35B")]
    [InlineData(-0.4f, "0")]
    [InlineData(12.5f, "13")]             // ties away from zero, as in Chinese
    public void ShortFormTable(float value, string expected)
    {
        using var _ = new InEnglish();
        Assert.Equal(expected, NumberUtils.GetNumberDisplayMode(value));
        Span<char> buffer = stackalloc char[NumberUtils.ShortFormLength];
        Assert.True(NumberUtils.TryWriteNumberDisplayMode(value, buffer, out var written));
        Assert.Equal(expected, new string(buffer[..written]));
    }

    [Fact]
    public void TheAllocationFreeShortFormMatchesTheExactOneAcrossTheRange()
    {
        using var _ = new InEnglish();
        // Three significant digits once a unit is in play (past T the digits grow).
        NumberUtilsTests.ShortFormsAgree(23, 100000, static (value, text) =>
        {
            if (Math.Abs(value) >= 1000f && Math.Abs(value) < 1e15f) Assert.True(text.Count(char.IsAsciiDigit) == 3, $"{value} -> {text}");
        });
    }

    [Fact]
    public void ChineseKeepsTheDesignsFormAfterEnglishWasPlayed()
    {
        using (new InEnglish()) Assert.Equal("1.00M", NumberUtils.GetNumberDisplayMode(999999f));
        Assert.Equal("1000.0k", NumberUtils.GetNumberDisplayMode(999999f));
    }
}
