using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class BarracksBeyondTests
{
    private static BarracksLevelUp Ladder(float power) => new()
    {
        barracks_detail = new() { new() { price = 1000, value = 1 }, new() { price = 2000, value = 2 } },
        beyond_price_power = power,
    };

    /// <summary>
    /// The price is the last row's times (level / row count)^power. Level 77 gives 38.5³ * 2000 =
    /// 114 133 250, rounded to 114 000 000; level 1000 would give 2.5 * 10¹¹ and is held at
    /// MaxPrice.
    /// </summary>
    [Theory]
    [InlineData(3, 2000 * 3.375)]     // (3 / 2)^3 of the last row's price
    [InlineData(4, 16000)]
    [InlineData(77, 114_000_000)]     // 114 133 250, to three significant figures
    [InlineData(1000, BarracksBeyond.MaxPrice)]
    [InlineData(int.MaxValue, BarracksBeyond.MaxPrice)]
    public void Past_the_last_row_the_price_follows_the_power_curve(int level, double expected)
    {
        Assert.Equal((int)expected, BarracksBeyond.Price(Ladder(3), level));
    }

    [Theory]
    [InlineData(3f, 2, false, false)]
    [InlineData(3f, 3, true, false)]
    [InlineData(3f, 77, true, false)]            // 114 M: still for sale
    [InlineData(3f, 1000, true, true)]           // the curve would pass the top price: the ladder ends there
    [InlineData(3f, int.MaxValue, true, true)]   // nothing past the last 32-bit level
    [InlineData(0f, 3, false, true)]             // a document without the key ends at its last row
    [InlineData(float.NaN, 3, false, true)]
    [InlineData(-1f, 3, false, true)]
    public void A_ladder_goes_on_only_with_a_positive_power(float power, int level, bool beyond, bool end)
    {
        var ladder = Ladder(power);
        Assert.Equal((beyond, end), (BarracksBeyond.IsBeyond(ladder, level), BarracksBeyond.IsEnd(ladder, level)));
    }

    [Fact]
    public void An_empty_ladder_never_goes_on()
    {
        // The power is valid here, but without a last row there is no price to scale.
        Assert.False(BarracksBeyond.Continues(new BarracksLevelUp { beyond_price_power = 3 }));
        Assert.False(BarracksBeyond.Continues(null));
    }
}
