using System.Globalization;
using System.Runtime.CompilerServices;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// The payload of an action post: nothing, an int, or an int-valued enumeration value (a corps
/// kind), carried without boxing. Anything else travels as the object it was posted as.
/// <c>default</c> is "nothing".
/// </summary>
public readonly struct ActionParam
{
    private enum Shape : byte { None, Int, Enum, Object }

    private readonly Shape _shape;
    private readonly int _value;
    private readonly Type? _enumType;
    /// <summary>The object a post made with an object carried, handed back as it was to object listeners.</summary>
    private readonly object? _posted;

    private ActionParam(Shape shape, int value, Type? enumType, object? posted)
    {
        _shape = shape;
        _value = value;
        _enumType = enumType;
        _posted = posted;
    }

    public static ActionParam None => default;

    public bool IsNone => _shape == Shape.None;

    public static ActionParam Of(int value) => new(Shape.Int, value, null, null);

    public static ActionParam Of<TEnum>(TEnum value) where TEnum : struct, Enum =>
        Unsafe.SizeOf<TEnum>() == sizeof(int)
            ? new ActionParam(Shape.Enum, Unsafe.As<TEnum, int>(ref value), typeof(TEnum), null)
            : new ActionParam(Shape.Object, 0, null, value);

    /// <summary>The payload of a post made with an object; a boxed int or enum reads as one.</summary>
    public static ActionParam FromObject(object? value) => value switch
    {
        null => default,
        int i => new ActionParam(Shape.Int, i, null, value),
        Enum e when Enum.GetUnderlyingType(e.GetType()) == typeof(int) => new ActionParam(Shape.Enum, (int)(object)e, e.GetType(), value),
        _ => new ActionParam(Shape.Object, 0, null, value),
    };

    public static implicit operator ActionParam(int value) => Of(value);

    /// <summary>True for an int payload (an enumeration value is not an int here, as with <c>is int</c>).</summary>
    public bool TryGetInt(out int value)
    {
        value = _shape == Shape.Int ? _value : 0;
        return _shape == Shape.Int;
    }

    /// <summary>True when the payload is a value of exactly this enumeration.</summary>
    public bool TryGet<TEnum>(out TEnum value) where TEnum : struct, Enum
    {
        if (_shape == Shape.Enum && _enumType == typeof(TEnum))
        {
            var raw = _value;
            value = Unsafe.As<int, TEnum>(ref raw);
            return true;
        }
        if (_shape == Shape.Object && _posted is TEnum other)
        {
            value = other;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The payload as an object, for listeners that take one (boxes an int or enum posted without one).</summary>
    public object? ToObject() => _posted ?? _shape switch
    {
        Shape.Int => _value,
        Shape.Enum => Enum.ToObject(_enumType!, _value),
        _ => null,
    };

    public override string ToString() => _shape switch
    {
        Shape.None => "none",
        Shape.Int => _value.ToString(CultureInfo.InvariantCulture),
        _ => ToObject()?.ToString() ?? "none",
    };
}
