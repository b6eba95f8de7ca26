using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

public sealed partial class GameManager
{
    /// <summary>Seconds a damage number is shown; a heal number lasts longer.</summary>
    public const float DamageNumberSeconds = 0.5f, HpNumberSeconds = 1.2f;

    public void InitDamageNumber(Vector2 position, string value) =>
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, false, null);

    /// <summary>A troop's number with its kind's icon; no icon for None, nothing at all for an unknown kind.</summary>
    public void InitDamageNumber(Vector2 position, string value, TabCorpsInventoryId _coprs)
    {
        Sprite? icon;
        if (_coprs == TabCorpsInventoryId.None) icon = null;
        else if (CorpsKinds.Of(_coprs) != null) icon = CorpsKinds.Pick(_coprs, mageIcon, hunterIcon, paladinIcon, priestIcon);
        else return;
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, false, icon);
    }

    public void InitCritDamageNumber(Vector2 position, string value, bool _isCrit) =>
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, position, value, DamageNumberSeconds, _isCrit, null);

    public void InitHpNumber(Vector2 position, string value) =>
        ShowNumber(PoolEnums.PoolFxId.fx_number_hp, position, value, HpNumberSeconds, false, null);

    /// <summary>
    /// Offsets (world units) tried in turn for a number whose room would meet that of one still
    /// shown: a row at the hit, then rows above and below, a column a number's width apart, so a
    /// burst of hits on the boss reads as separate numbers.
    /// </summary>
    private static readonly Vector2[] NumberSpots = MakeSpots();

    private static Vector2[] MakeSpots()
    {
        float[] rows = { 0f, 1.2f, -1.2f, 2.4f }, columns = { 0f, -1.4f, 1.4f, -2.8f, 2.8f };
        var spots = new Vector2[rows.Length * columns.Length];
        var i = 0;
        foreach (var y in rows) foreach (var x in columns) spots[i++] = new Vector2(x, y);
        return spots;
    }

    // Numbers this manager has shown; the pool is small, so the list stops growing with it.
    private readonly List<VFXNumberDisplay> _numbers = new(24);
    private int _crowded;

    /// <summary>With reduced motion, a kill's one number: the damage its boss took over its life.</summary>
    public void InitKillNumber(Vector3 at, long damage)
    {
        if (damage <= 0) return;
        // Each kill's total is its own: made here, not kept among the hits' texts.
        var value = Math.Min(damage, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, new Vector2(at.X, at.Y), value, KillNumberSeconds, false, null, always: true);
    }

    /// <summary>A kill that carried the hero on by more than one stage says how many, mid-field above the boss (clear of the spring's button).</summary>
    public void InitStrideNumber(Vector3 at, int stages)
    {
        if (stages <= 1) return;
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, AppLanguages.Text_Stride, stages);
        ShowNumber(PoolEnums.PoolFxId.fx_hit_damage_number, new Vector2(0f, at.Y + 1.5f), text, KillNumberSeconds, false, null, always: true);
    }

    /// <summary>Seconds a kill's total stays, longer than a hit's: it is the only one.</summary>
    public const float KillNumberSeconds = 1.0f;

    private void ShowNumber(PoolEnums.PoolFxId id, Vector2 position, string value, float seconds, bool crit, Sprite? icon, bool always = false)
    {
        if (!always && id == PoolEnums.PoolFxId.fx_hit_damage_number && ComfortPrefs.ReduceMotion) return;
        if (Singleton<PoolFx>.InstanceAwake() == null) return;
        var number = PoolFxExtension.GetPool(id, false)?.GetComponent<VFXNumberDisplay>();
        if (number == null) return;
        for (var i = _numbers.Count - 1; i >= 0; i--) if (!_numbers[i].IsAlive) _numbers.RemoveAt(i);
        if (!_numbers.Contains(number)) _numbers.Add(number);
        number.Enable(FreeSpot(number, position, value, icon != null, crit), value, seconds, crit, icon);
    }

    /// <summary>The first spot near <paramref name="at"/> that no shown number covers; when all are taken, the next in turn.</summary>
    private Vector2 FreeSpot(VFXNumberDisplay number, Vector2 at, string value, bool icon, bool crit)
    {
        var half = number.HalfSize(value, icon);
        // A number must also stay whole on the screen, at its largest.
        var reach = Camera.ReferenceWidth / 2f / Sprite.PixelsPerUnit - half.X * (crit ? VFXNumberDisplay.CritPeakScale : 1f);
        foreach (var offset in NumberSpots)
        {
            var spot = at + offset;
            if (MathF.Abs(spot.X) <= reach && !Covered(number, spot, half, crit)) return spot;
        }
        var crowded = at + NumberSpots[++_crowded % NumberSpots.Length];
        return crowded with { X = Math.Clamp(crowded.X, -Math.Max(0f, reach), Math.Max(0f, reach)) };
    }

    private bool Covered(VFXNumberDisplay number, Vector2 spot, Vector2 half, bool crit)
    {
        for (var i = 0; i < _numbers.Count; i++)
        {
            var other = _numbers[i];
            if (other != number && other.IsAlive && other.PathOverlaps(spot, half, crit)) return true;
        }
        return false;
    }
}
