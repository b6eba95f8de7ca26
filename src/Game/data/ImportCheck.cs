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
        var changed = new List<string>();
        SaveRange.Pull(contents.Save, barracks, config, changed);
        return changed;
    }
}
