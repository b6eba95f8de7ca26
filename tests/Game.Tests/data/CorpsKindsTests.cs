/*
 * Checks the table that gives each of the four corps kinds one row, through which shared code
 * reaches that kind's own fields. The helpers at the top read those fields directly, in the order
 * mage, hunter, paladin, priest, so a row can be compared with the storage it should touch. The
 * tests write through a row and look at all four fields, then check the fixed values of the rows,
 * the answers for ids without a row, and the link from barracks skills to their battle effects.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>
/// Row order matters throughout: index k in a helper's array and CorpsKinds.Rows[k] must mean the
/// same kind.
/// </summary>
public sealed class CorpsKindsTests
{
    /// <summary>The stored fields of each kind, read directly, in kind order.</summary>
    private static int[] Counts() => new[]
    {
        Contains.Inventory_mageArmy_quantity, Contains.Inventory_hunterArmy_quantity,
        Contains.Inventory_paladinArmy_quantity, Contains.Inventory_priestArmy_quantity,
    };

    private static int[] Added() => new[]
    {
        Contains.Inventory_mageArmy_quantity_added, Contains.Inventory_hunterArmy_quantity_added,
        Contains.Inventory_paladinArmy_quantity_added, Contains.Inventory_priestArmy_quantity_added,
    };

    /// <summary>
    /// A new UserData holds 1 in these fields, which is why the test below expects 1 for the kinds
    /// it leaves alone.
    /// </summary>
    private static int[] Highest(UserData u) => new[] { u.mage_corps_level, u.hunter_corps_level, u.paladin_corps_level, u.priest_corps_level };

    private static List<int>[] SaveLists(UserData u) => new[] { u.mageArmy, u.hunterArmy, u.paladinArmy, u.priestArmy };

    /// <summary>
    /// Builds the expected four values with one kind changed: With(2, 7, 0) gives 0, 0, 7, 0.
    /// Comparing the whole array also catches a row that writes to a second kind's field.
    /// </summary>
    private static int[] With(int k, int value, int others)
    {
        var expected = new[] { others, others, others, others };
        expected[k] = value;
        return expected;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachRowReadsAndWritesOnlyItsOwnKindsStorage(int k)
    {
        using var run = new DataRun();
        var row = CorpsKinds.Rows[k];
        var user = new UserData();

        // Seven units of the same level, since the quantity counts units and not levels.
        row.State.Attach(Enumerable.Range(0, 7).Select(_ => (IBoardUnit)new Unit(1)).ToList());
        Assert.Equal(With(k, 7, 0), Counts());
        row.AddedCapacity = 3;
        Assert.Equal(With(k, 3, 0), Added());
        row.SetHighestLevel(user, 9);
        Assert.Equal(With(k, 9, 1), Highest(user));
        // Same instance, not equal content: all four lists could hold equal values, and changes
        // made through the row must reach the save's own list.
        Assert.Same(SaveLists(user)[k], row.SaveList(user));

        // Each kind gets a different number, so a row that reads its neighbour's field fails. For
        // k = 2 the base capacity is 13, the capacity 13 + 3 = 16 with the added 3 from above, and
        // the highest allowed level 23.
        var config = GameConfig.Instance;
        (config.max_mageArmy_in_inventory, config.max_hunterArmy_in_inventory, config.max_paladinArmy_in_inventory, config.max_priestArmy_in_inventory) = (11, 12, 13, 14);
        (config.max_mageArmy_level, config.max_hunterArmy_level, config.max_paladinArmy_level, config.max_priestArmy_level) = (21, 22, 23, 24);
        Assert.Equal(11 + k, row.BaseCapacity);
        Assert.Equal(11 + k + 3, row.Capacity);
        Assert.Equal(21 + k, row.MaxLevel);

        // The army names differ by kind, so the record found shows which table was searched. The
        // picture prefix is that name plus an underscore, such as "mage_". Level 3 is in no table
        // and must give null.
        var app = new AppManager
        {
            mage_data = new() { new MageArmy { lvl = 2, armyName = "mage" } },
            hunter_data = new() { new HunterArmy { lvl = 2, armyName = "hunter" } },
            paladin_data = new() { new PaladinArmy { lvl = 2, armyName = "paladin" } },
            priest_data = new() { new PriestArmy { lvl = 2, armyName = "priest" } },
        };
        Assert.Equal(row.PicturePrefix, row.Record(app, 2)!.armyName + "_");
        Assert.Null(row.Record(app, 3));
    }

    [Fact]
    public void RowsAreInKindOrderWithTheirPoolsGearsSkillsAndTroops()
    {
        Assert.Equal(CorpsKinds.All, CorpsKinds.Rows.Select(r => r.Id));
        Assert.Equal(new[] { PoolEnums.PoolGlobalId.MageArmy, PoolEnums.PoolGlobalId.HunterArmy, PoolEnums.PoolGlobalId.PaladinArmy, PoolEnums.PoolGlobalId.PriestArmy },
            CorpsKinds.Rows.Select(r => r.PoolId));
        Assert.Equal(new[] { 2, 3, 4, 5 }, CorpsKinds.Rows.Select(r => (int)r.BarracksGear));
        // Two skills per row, flattened: mage 1 and 2, hunter 4 and 3, paladin 6 and 5, priest 7
        // and 8. First and second are not in id order for hunter and paladin, so sorting a pair
        // would swap their meaning.
        Assert.Equal(new[] { 1, 2, 4, 3, 6, 5, 7, 8 }, CorpsKinds.Rows.SelectMany(r => new[] { (int)r.FirstBarracksSkill, (int)r.SecondBarracksSkill }));
        Assert.Equal(new[] { 100, 90, 50, 60 }, CorpsKinds.Rows.Select(r => r.TroopDamageBase));
        Assert.Equal(new[] { CorpsTroopEffect.CriticalHit, CorpsTroopEffect.None, CorpsTroopEffect.HealHero, CorpsTroopEffect.None }, CorpsKinds.Rows.Select(r => r.TroopEffect));
        Assert.Equal(new[] { AppLanguages.Text_Not_Space_MageArmy, AppLanguages.Text_Not_Space_HunterArmy, AppLanguages.Text_Not_Space_PaladinArmy, AppLanguages.Text_Not_Space_PriestArmy },
            CorpsKinds.Rows.Select(r => r.FullMessage));
        // Both lookups must return the row object itself, by kind and by barracks gear.
        foreach (var row in CorpsKinds.Rows)
        {
            Assert.Same(row, CorpsKinds.Of(row.Id));
            Assert.Same(row, CorpsKinds.OfGear(row.BarracksGear));
        }
    }

    [Theory]
    [InlineData(TabCorpsInventoryId.None)]
    [InlineData((TabCorpsInventoryId)5)]
    [InlineData((TabCorpsInventoryId)(-1))]
    public void NoneAndUnknownKindsAnswerNothing(TabCorpsInventoryId id)
    {
        // An open run is needed for RunData.Current and the counts; the other lookups work on the
        // id alone.
        using var run = new DataRun();
        Assert.Null(CorpsKinds.Of(id));
        Assert.Equal(PoolEnums.PoolGlobalId.None, CorpsKinds.PoolId(id));
        Assert.Equal(0, CorpsKinds.Count(id));
        Assert.Null(RunData.Current.Kind(id));
        Assert.Null(new UserData().GetCorpsArrayLevel(id));
        Assert.Null(CorpsKinds.Pick(id, "a", "b", "c", "d"));
    }

    /// <summary>
    /// Gears 2 to 5 are the barracks of the four kinds, so the ids around that range must find no
    /// row.
    /// </summary>
    [Theory]
    [InlineData(GearEnum.GearId.None)]
    [InlineData(GearEnum.GearId.DecreaseWaterCoolDown)]
    [InlineData((GearEnum.GearId)6)]
    public void GearsThatAreNoBarracksHaveNoKind(GearEnum.GearId gear) => Assert.Null(CorpsKinds.OfGear(gear));

    [Fact]
    public void EachAbilityHasOneRowInIdOrderAndEachBarracksSkillAnEffect()
    {
        Assert.Equal(Enumerable.Range(1, 10), Abilities.Rows.Select(r => (int)r.Id));
        // Sorted by id because the effect rows are compared in sequence, while the kinds list 4
        // before 3 and 6 before 5. A barracks skill without an effect, or an effect without a
        // barracks skill, breaks the equality.
        var barracksSkills = CorpsKinds.Rows.SelectMany(r => new[] { r.FirstBarracksSkill, r.SecondBarracksSkill }).OrderBy(id => id);
        Assert.Equal(barracksSkills, MergeLegion.Game.Battle.BarracksSkillEffects.Rows.Select(r => r.Id));
        foreach (var row in MergeLegion.Game.Battle.BarracksSkillEffects.Rows) Assert.Same(row, MergeLegion.Game.Battle.BarracksSkillEffects.Of(row.Id));
        Assert.Null(MergeLegion.Game.Battle.BarracksSkillEffects.Of(AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp));
    }

    /// <summary>
    /// The least a board unit needs here: a level, and no scene node behind it.
    /// </summary>
    private sealed record Unit(int Level) : IBoardUnit;
}
