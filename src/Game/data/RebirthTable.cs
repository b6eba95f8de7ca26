namespace MergeLegion.Game.Data;

/// <summary>
/// What a rebirth keeps and what it sends back to the start: the one place that says so. The
/// dialog lists these rows and <see cref="Rebirth.Apply"/> runs the reset ones, so what the
/// player reads is what happens.
/// </summary>
public static class RebirthTable
{
    public static readonly IReadOnlyList<RebirthRow> Rows = new RebirthRow[]
    {
        new(() => AppLanguages.Text_Rebirth_Reset_Stage, user =>
        {
            user.level_process = 1;
            user.run_best_stage = 1;
            // The milestones pay again in the new run.
            user.milestone_paid = 0;
        }),
        new(() => AppLanguages.Text_Rebirth_Reset_Barracks, user =>
            user.player_gear_data.RemoveAll(g => g.id is >= (int)GearEnum.GearId.IncreaseSlotMageArmy and <= (int)GearEnum.GearId.IncreaseSlotPriestArmy)),
        new(() => AppLanguages.Text_Rebirth_Reset_Hero, user => user.hero_level = 1),
        new(() => AppLanguages.Text_Rebirth_Reset_Coins, user => user.Coin = 0),
        new(() => AppLanguages.Text_Rebirth_Reset_Reserve, user => user.coin_pending = 0),
        new(() => AppLanguages.Text_Rebirth_Reset_Board, user =>
        {
            foreach (var kind in CorpsKinds.Rows)
            {
                kind.SaveList(user).Clear();
                kind.SetHighestLevel(user, 1);
            }
        }),
        new(() => AppLanguages.Text_Rebirth_Keep_Skills, null),
        new(() => AppLanguages.Text_Rebirth_Keep_Blessings, null),
        new(() => AppLanguages.Text_Rebirth_Keep_Goals, null),
        new(() => AppLanguages.Text_Rebirth_Keep_Shop, null),
        new(() => AppLanguages.Text_Rebirth_Keep_Stats, null),
        new(() => AppLanguages.Text_Rebirth_Keep_Settings, null),
    };

    public static IEnumerable<RebirthRow> Kept => Rows.Where(r => r.Reset == null);
    public static IEnumerable<RebirthRow> Reset => Rows.Where(r => r.Reset != null);
}

/// <summary>One line of the table: its label, and what the reset does to the save (null: kept).</summary>
public sealed record RebirthRow(Func<string> Label, Action<UserData>? Reset);
