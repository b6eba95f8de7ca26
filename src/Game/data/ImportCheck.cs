namespace MergeLegion.Game.Data;

/// <summary>
/// An imported save checked against what play can reach before the player is asked: values
/// outside it (a negative balance, units past their top level or past what the barracks hold,
/// skill values that are no numbers) are pulled into range, as a start does with a stored save,
/// and named in the question, so what the player confirms is what gets written.
/// </summary>
public static class ImportCheck
{
    /// <summary>Pulls the save into range; the paths of the values changed (none for a save play made).</summary>
    /// <param name="barracks">the barracks ladders, or none where the tables are not read (a barracks level is then left to the next start)</param>
    public static List<string> PullIntoRange(SaveArchive.Contents contents, IReadOnlyList<BarracksLevelUp> barracks, GameConfig config)
    {
        var save = contents.Save;
        var changed = new List<string>();
        save.PullIntoRange(barracks, changed);
        foreach (var kind in CorpsKinds.Rows) PullUnits(save, kind, config, changed);
        for (var i = 0; i < save.player_skill_data.Count; i++)
        {
            var skill = save.player_skill_data[i];
            if (!float.IsFinite(skill.value)) { skill.value = 0; changed.Add($"{nameof(UserData.player_skill_data)}[{i}].value"); }
            if (!float.IsFinite(skill.sec_value)) { skill.sec_value = 0; changed.Add($"{nameof(UserData.player_skill_data)}[{i}].sec_value"); }
            if (skill.level < 0) { skill.level = 0; changed.Add($"{nameof(UserData.player_skill_data)}[{i}].level"); }
        }
        return changed;
    }

    // A unit's level lies between 1 and the kind's top; a kind holds no more units than its barracks give room for (the best are kept).
    private static void PullUnits(UserData save, CorpsKind kind, GameConfig config, List<string> changed)
    {
        var units = kind.SaveList(save);
        var top = Math.Max(1, kind.MaxLevelOf(config));
        var name = kind.SaveListKey;
        if (units.RemoveAll(level => level < 1) > 0) changed.Add(name);
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i] <= top) continue;
            units[i] = top;
            changed.Add(name);
        }
        var room = (long)kind.BaseCapacityOf(config) + Math.Max(0, (long)Math.Clamp(MathF.Truncate(save.GetValueGear((int)kind.BarracksGear)), int.MinValue, int.MaxValue));
        if (units.Count > room)
        {
            units.Sort((a, b) => b.CompareTo(a));
            units.RemoveRange((int)Math.Max(0, room), units.Count - (int)Math.Max(0, room));
            changed.Add(name);
        }
        if (kind.HighestLevel(save) > top) { kind.SetHighestLevel(save, top); changed.Add(kind.HighestLevelKey); }
    }
}
