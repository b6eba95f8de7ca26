/*
 * Pins down how a stat turns its base and modifiers into a value, and when that value is computed
 * again. The data rows trace the order of application with small numbers, each on a fresh stat.
 * The later tests walk one stat through a series of writes and removals, so their steps depend on
 * the ones before and can't be reordered.
 */
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>The arithmetic of a stat: order of application, PercentAdd groups, rounding, the cache and removals.</summary>
public class CharacterStatTests
{
    /// <summary>
    /// A name other than mul, add or padd gives PercentMult. Without an order the modifier takes
    /// the default of its kind.
    /// </summary>
    private static StatModifier M(string kind, float value, int? order = null)
    {
        var type = kind switch { "mul" => StatModType.Mul, "add" => StatModType.Add, "padd" => StatModType.PercentAdd, _ => StatModType.PercentMult };
        return order is { } o ? new StatModifier(value, type, StatType.Unknown, o, 0, null) : new StatModifier(value, type);
    }

    /// <summary>
    /// The values can be followed by hand. All four kinds: 100 × 2 = 200, + 20 = 220, × 1.5 for the
    /// two summed quarters = 330, × 1.5 = 495. The split group: 100 × 1.5 = 150, + 10 = 160, × 1.5
    /// = 240; unsplit it would be different.
    /// </summary>
    public static TheoryData<string, float, StatModifier[], float> Cases => new()
    {
        { "empty list rounds the base", 1.23456f, Array.Empty<StatModifier>(), 1.2346f },
        { "mul acts before add", 10f, new[] { M("add", 5), M("mul", 2) }, 25f },
        { "adjacent percent adds sum", 100f, new[] { M("padd", 0.1f), M("padd", 0.1f) }, 120f },
        { "percent mults compound", 100f, new[] { M("pmul", 0.1f), M("pmul", 0.1f) }, 121f },
        { "all four kinds in default order", 100f, new[] { M("add", 20), M("padd", 0.25f), M("padd", 0.25f), M("pmul", 0.5f), M("mul", 2) }, 495f },
        // An add placed between two percent adds by its order splits them into two groups.
        { "an add between percent adds splits the group", 100f, new[] { M("padd", 0.5f, 200), M("add", 10, 250), M("padd", 0.5f, 300) }, 240f },
        { "explicit order beats the kind", 10f, new[] { M("mul", 2, 150), M("add", 5, 100) }, 30f },
        { "a mul of zero gives zero", 50f, new[] { M("mul", 0), M("pmul", 1) }, 0f },
        { "negative amounts subtract", 10f, new[] { M("add", -15) }, -5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Final_value(string name, float baseValue, StatModifier[] modifiers, float expected)
    {
        var stat = new CharacterStat(baseValue);
        foreach (var m in modifiers) stat.AddModifier(m);
        Assert.True(Math.Abs(expected - stat.Value) < 1e-4f, $"{name}: {stat.Value}");
    }

    [Fact]
    public void The_cache_ignores_base_writes_of_a_hundredth_or_less_until_the_list_changes()
    {
        var stat = new CharacterStat(10f);
        // This read fills the cache; the write of 10.005 after it is too small to count and the
        // old 10 is returned.
        Assert.Equal(10f, stat.Value);
        stat.BaseValue = 10.005f;
        Assert.Equal(10f, stat.Value);
        stat.BaseValue = 10.02f;
        Assert.Equal(10.02f, stat.Value, 4);
        stat.BaseValue = 10.025f;
        // Adding 0 changes nothing in the sum but marks the list as changed, so the small step to
        // 10.025 is now picked up.
        stat.AddModifier(M("add", 0));
        Assert.Equal(10.025f, stat.Value, 4);
        // UpdateBaseValue adds to the base and doesn't replace it: 10.025 + 2.
        stat.UpdateBaseValue(2);
        Assert.Equal(12.025f, stat.Value, 4);
    }

    [Fact]
    public void Removals_take_exactly_the_entries_of_one_source_tag_or_id_and_report_it()
    {
        var source = new object();
        // The amounts are powers of two, so each total tells which entries are left: 50 + 1 + 2 +
        // 4 + 8 = 65.
        var stat = new CharacterStat(50f);
        stat.AddModifier(new StatModifier(1, StatModType.Add, source));
        stat.AddModifier(new StatModifier(2, StatModType.Add, StatType.IncreaseDodge));
        stat.AddModifier(new StatModifier(4, StatModType.Add, StatType.IncreaseDodge, 7));
        stat.AddModifier(new StatModifier(8, StatModType.Add, 7));
        Assert.Equal(65f, stat.Value);

        // Removals that match nothing must return false and leave the value alone, even when
        // amount and kind are equal but the source is another object.
        Assert.False(stat.RemoveAllModifiersFromSource(StatType.IncreaseCritRate));
        Assert.False(stat.RemoveAllModifiersFromSource(new object()));
        Assert.False(stat.RemoveModifier(new StatModifier(1, StatModType.Add, new object())));
        Assert.Equal(65f, stat.Value);

        Assert.True(stat.RemoveAllModifiersFromSource(source));
        Assert.Equal(64f, stat.Value);
        // The id 7 is carried by the 4 and the 8, so both go, although only one of them has a tag
        // as well: 64 - 12 = 52.
        Assert.True(stat.RemoveAllModifiersFromSource(7));
        Assert.Equal(52f, stat.Value);
        // A newly built modifier with equal contents is enough; the instance that was added isn't
        // needed.
        Assert.True(stat.RemoveModifier(new StatModifier(2, StatModType.Add, StatType.IncreaseDodge)));
        Assert.Equal(50f, stat.Value);

        stat.AddModifier(M("mul", 3));
        stat.Clear();
        Assert.Equal(50f, stat.Value);
        Assert.Empty(stat.StatModifiers);
    }

    [Fact]
    public void Removal_without_a_source_takes_the_entries_that_have_none()
    {
        var stat = new CharacterStat(1f);
        stat.AddModifier(new StatModifier(1, StatModType.Add));
        stat.AddModifier(new StatModifier(2, StatModType.Add, new object()));
        // The cast picks the overload that takes a source object. Null matches the entry of 1
        // without a source, leaving 1 + 2 = 3.
        Assert.True(stat.RemoveAllModifiersFromSource((object?)null));
        Assert.Equal(3f, stat.Value);
    }

    [Fact]
    public void The_constructors_default_the_order_to_the_kind_and_the_text_is_a_whole_number()
    {
        // The trailing 3 is the id and not the order, which stays at the 300 of PercentMult; the
        // longer constructor below sets the order itself.
        Assert.Equal(300, new StatModifier(1, StatModType.PercentMult, StatType.IncreaseDodge, 3).Order);
        Assert.Equal(3, new StatModifier(1, StatModType.PercentMult, StatType.IncreaseDodge, 3).Id);
        Assert.Equal(9, new StatModifier(1, StatModType.Mul, StatType.Unknown, 9, 0, null).Order);
        Assert.Equal("13", new CharacterStat(12.6f).ToString());
        Assert.Equal("12", new CharacterStat(12.4f).ToString());
    }
}
