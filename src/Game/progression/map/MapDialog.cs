using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Map;

/// <summary>
/// The stage map: a winding path of the last stages won, the current stage (the hero) and the
/// stages up to the next milestone, scrolled so the current stage is in view; above it the
/// number of bosses beaten and the next milestone. It opens from stage 10 on.
/// </summary>
public sealed class MapDialog : AnimatedDialog
{
    public const float RowHeight = 170f;

    public ScrollView list = null!;
    public Text text_beaten = null!, text_next = null!;
    /// <summary>Makes one row under the list's content (scene data).</summary>
    public Func<Node, MapRow> new_row = null!;

    private readonly List<MapRow> _rows = new();

    public IReadOnlyList<MapRow> Rows => _rows;

    /// <summary>The stage the path was last drawn for.</summary>
    private int _shownStage;

    public override void Enable()
    {
        base.Enable();
        Fill(centre: true);
    }

    /// <summary>A stage won while the map is open moves the hero along at once.</summary>
    protected override void Update()
    {
        base.Update();
        if (is_enabled && Math.Max(1, UserData.Instance?.level_process ?? 1) != _shownStage) Fill(centre: false);
    }

    /// <summary>How many rows the path was last drawn with (the rows past them are hidden and stale).</summary>
    private int _shownRows;

    /// <summary>
    /// Draws the path; <paramref name="centre"/> brings the hero to the middle. Otherwise a player
    /// watching the hero sees it keep its place on the screen as it moves along, and one who
    /// scrolled away keeps what they scrolled to.
    /// </summary>
    private void Fill(bool centre)
    {
        var heroBefore = -1;
        for (var i = 0; i < _shownRows && heroBefore < 0; i++) if (_rows[i].Stage.State == StageState.Current) heroBefore = i;
        var following = heroBefore >= 0 && list.IsInView(_rows[heroBefore].Node);
        var current = _shownStage = Math.Max(1, UserData.Instance?.level_process ?? 1);
        var paid = UserData.Instance?.milestone_paid ?? 0;
        text_beaten.Value = string.Format(AppLanguages.Text_Map_Beaten, StageMap.BossesBeaten(current));
        text_next.Value = string.Format(AppLanguages.Text_Map_Next, StageMap.NextUnpaid(current, paid),
            NumberUtils.GetNumberDisplayMode(StageMap.MilestoneReward(current, paid)));
        var stops = StageMap.Window(current);
        // Rows run from the highest stage down: a new top stage moves every row by the difference.
        var shift = _rows.Count > 0 ? stops[0].Stage - (long)_rows[0].Stage.Stage : 0;
        _shownRows = stops.Count;
        var hero = stops.FindIndex(s => s.State == StageState.Current);
        while (_rows.Count < stops.Count) _rows.Add(new_row(list.Content));
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Node.SetActive(i < stops.Count);
            if (i >= stops.Count) continue;
            float? above = i > 0 ? stops[i - 1].X : null;
            float? below = i + 1 < stops.Count ? stops[i + 1].X : null;
            row.Show(stops[i], above, below, RowHeight, paid);
        }
        if (!centre)
        {
            // Move the view by whole rows: with the hero's stop, or with the path's top so the
            // stages the player scrolled to stay in place.
            list.Layout();
            list.ScrollBy((following ? hero - heroBefore : shift) * (RowHeight + list.Spacing));
            return;
        }
        // Bring the hero's stop to the middle of the view.
        list.ResetToTop();
        list.ScrollBy(hero * (RowHeight + list.Spacing) - (list.ViewportHeight - RowHeight) / 2f);
    }

    /// <summary>The close button.</summary>
    public void InteractClose()
    {
        if (is_enabled) DialogExtension.DisableDialog(dialog_id);
    }
}
