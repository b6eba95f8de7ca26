/*
 * Lists the named goals with their live progress. Enable fills the page at once and Update refills
 * it about once a second while it is open, both through Fill, which makes missing rows once and
 * reuses them afterwards.
 */
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Rebirth;

/// <summary>The named goals, each with its progress and its reward, and what they pay together. Enter or Esc closes it.</summary>
public sealed class NamedGoalsDialog : AnimatedDialog
{
    public ScrollView list = null!;
    public Text text_count = null!;
    public Func<Node, GoalRow> new_row = null!;

    private readonly List<GoalRow> _rows = new();
    private double _next;

    public IReadOnlyList<GoalRow> Rows => _rows;

    public override void Enable()
    {
        base.Enable();
        Fill();
        // Only opening scrolls to the top; the refills from Update leave the player's scroll
        // position alone.
        list.ResetToTop();
    }

    protected override void Update()
    {
        base.Update();
        if (!is_enabled || Runtime.Clock.UnscaledTime < _next) return;
        Fill();
    }

    private void Fill()
    {
        // Set before the user check, so a missing record is also tried again only after a second.
        // The unscaled clock keeps this pace whatever the game's speed.
        _next = Runtime.Clock.UnscaledTime + 1;
        if (UserData.Instance is not { } user) return;
        var stats = StatsBook.Count;
        while (_rows.Count < NamedGoals.Rows.Count) _rows.Add(new_row(list.Content));
        // Row i always shows goal i, so the list keeps the table's order.
        for (var i = 0; i < _rows.Count; i++) _rows[i].Show(NamedGoals.Rows[i], user, stats);
        text_count.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Goals_Count, NamedGoals.ReachedCount(user), NamedGoals.Rows.Count,
            Percent(NamedGoals.Share(user, NamedGoals.Bonus.Coins)), Percent(NamedGoals.Share(user, NamedGoals.Bonus.Hero)));
    }

    /// <summary>
    /// Turns a share into whole percent, halves going to the even number: 0.125 gives 12.5 and
    /// shows as 12.
    /// </summary>
    private static int Percent(float share) => (int)Math.Round(share * 100);

    public void InteractClose()
    {
        if (is_enabled) DialogExtension.DisableDialog(dialog_id);
    }

    /// <summary>From the spring's dialog: that one closes, this one opens.</summary>
    public static void OpenFromSpring()
    {
        DialogExtension.DisableDialog(DialogEnum.DialogId.Rebirth);
        DialogExtension.EnableDialog(DialogEnum.DialogId.Goals);
    }
}
