/*
 * Holds one unchanging stat entry; the short constructors fill in defaults and pass through the
 * full one, which stores its arguments as given.
 */
namespace MergeLegion.Game.Battle;

/// <summary>One entry on a stat, tagged with what it belongs to. Equality compares the source by identity.</summary>
public readonly struct StatModifier : IEquatable<StatModifier>
{
    public readonly float Value;
    public readonly StatModType Type;
    public readonly StatType StatType;
    public readonly int Order;
    public readonly int Id;
    public readonly object? Object;

    public StatModifier(float value, StatModType type, StatType statType, int order, int id, object? Obj)
    {
        Value = value; Type = type; StatType = statType; Order = order; Id = id; Object = Obj;
    }

    /// <summary>
    /// Order is taken from the type's number, so an Add entry gets 100; only the full constructor
    /// can set another order.
    /// </summary>
    public StatModifier(float value, StatModType type) : this(value, type, StatType.Unknown, (int)type, 0, null) { }
    public StatModifier(float value, StatModType type, object? Obj) : this(value, type, StatType.Unknown, (int)type, 0, Obj) { }
    public StatModifier(float value, StatModType type, int id) : this(value, type, StatType.Unknown, (int)type, id, null) { }
    public StatModifier(float value, StatModType type, StatType statType) : this(value, type, statType, (int)type, 0, null) { }
    public StatModifier(float value, StatModType type, StatType statType, int id) : this(value, type, statType, (int)type, id, null) { }

    /// <summary>
    /// Value.Equals counts two NaN values as equal, which == would not; a boxed struct as source
    /// matches only that same box.
    /// </summary>
    public bool Equals(StatModifier o) =>
        Value.Equals(o.Value) && Type == o.Type && StatType == o.StatType && Order == o.Order && Id == o.Id && ReferenceEquals(Object, o.Object);

    public override bool Equals(object? obj) => obj is StatModifier m && Equals(m);
    /// <summary>
    /// The source is left out, so entries that differ only in it share a hash and Equals tells them
    /// apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Value, Type, StatType, Order, Id);
}
