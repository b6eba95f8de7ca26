/*
 * Computes a stat lazily from a base value and its modifiers. Methods that change it call Touch,
 * which makes the next read of Value recalculate, while a direct write to BaseValue is noticed by
 * comparison with the base last used.
 */
using System.Globalization;

namespace MergeLegion.Game.Battle;

/// <summary>A base value plus modifiers, applied in ascending order, cached until something changes.</summary>
public sealed class CharacterStat
{
    public float BaseValue;
    private bool isDirty = true;
    private float lastBaseValue;
    private float _value;
    /// <summary>
    /// Raised with isDirty, but reading Value lowers only isDirty; this stays up until outside code
    /// clears it.
    /// </summary>
    public bool IsModify = true;
    private readonly List<StatModifier> statModifiers = new();

    public CharacterStat() { }
    public CharacterStat(float baseValue) { BaseValue = baseValue; }

    public IReadOnlyList<StatModifier> StatModifiers => statModifiers;

    public float Value
    {
        get
        {
            // A direct write to BaseValue counts only beyond 0.01: from 1 to 1.005 the cached
            // result stays until something calls Touch.
            if (isDirty || MathF.Abs(lastBaseValue - BaseValue) > 0.01f)
            {
                lastBaseValue = BaseValue;
                _value = CalculateFinalValue();
                isDirty = false;
            }
            return _value;
        }
    }

    private void Touch() { isDirty = true; IsModify = true; }

    public void UpdateBaseValue(int value) { BaseValue += value; Touch(); }

    public void AddModifier(StatModifier mod) { statModifiers.Add(mod); Touch(); }

    public bool RemoveModifier(StatModifier mod)
    {
        var i = statModifiers.IndexOf(mod);
        if (i < 0) return false;
        statModifiers.RemoveAt(i);
        Touch();
        return true;
    }

    /// <summary>
    /// Compares references. An int or StatType argument binds to its own overload below; cast to
    /// object it would be boxed and match nothing.
    /// </summary>
    public bool RemoveAllModifiersFromSource(object? Obj) => RemoveWhere(m => ReferenceEquals(m.Object, Obj));
    public bool RemoveAllModifiersFromSource(int id) => RemoveWhere(m => m.Id == id);
    public bool RemoveAllModifiersFromSource(StatType statType) => RemoveWhere(m => m.StatType == statType);

    private bool RemoveWhere(Predicate<StatModifier> match)
    {
        if (statModifiers.RemoveAll(match) == 0) return false;
        Touch();
        return true;
    }

    public void Clear() { statModifiers.Clear(); Touch(); }

    public static int CompareModifierOrder(StatModifier a, StatModifier b) => a.Order < b.Order ? -1 : a.Order > b.Order ? 1 : 0;

    /// <summary>
    /// With base 10, PercentAdd 0.1 and 0.2 in a row are summed first, 10 × 1.3 = 13; as
    /// PercentMult they compound, 10 × 1.1 × 1.2 = 13.2.
    /// </summary>
    public float CalculateFinalValue()
    {
        var v = BaseValue;
        var sum = 0f;
        statModifiers.Sort(CompareModifierOrder);
        for (var i = 0; i < statModifiers.Count; i++)
        {
            var m = statModifiers[i];
            switch (m.Type)
            {
                case StatModType.Mul: v *= m.Value; break;
                case StatModType.Add: v += m.Value; break;
                case StatModType.PercentAdd:
                    sum += m.Value;
                    // A run ends at the last modifier or before another type, so the sort must
                    // come first.
                    if (i + 1 >= statModifiers.Count || statModifiers[i + 1].Type != StatModType.PercentAdd)
                    {
                        v *= 1 + sum;
                        sum = 0;
                    }
                    break;
                case StatModType.PercentMult: v *= 1 + m.Value; break;
            }
        }
        // Four decimals hide float noise from the chained arithmetic.
        return (float)Math.Round((double)v, 4, MidpointRounding.ToEven);
    }

    public override string ToString() => Value.ToString("0", CultureInfo.InvariantCulture);
}
