using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Calls a typed accessor (<c>Func&lt;T, V&gt;</c>, <c>Action&lt;T, V&gt;</c>) that a tween keeps as a plain
/// delegate beside its subject. One pair of static thunks per type, so a tween made from a
/// static lambda and an object allocates nothing.
/// </summary>
internal static class SubjectAccess<T> where T : class
{
    public static readonly Func<Delegate, object, float> GetFloat = static (d, o) => ((Func<T, float>)d)((T)o);
    public static readonly Action<Delegate, object, float> SetFloat = static (d, o, v) => ((Action<T, float>)d)((T)o, v);
    public static readonly Func<Delegate, object, Vector2> GetVector2 = static (d, o) => ((Func<T, Vector2>)d)((T)o);
    public static readonly Action<Delegate, object, Vector2> SetVector2 = static (d, o, v) => ((Action<T, Vector2>)d)((T)o, v);
    public static readonly Func<Delegate, object, Vector3> GetVector3 = static (d, o) => ((Func<T, Vector3>)d)((T)o);
    public static readonly Action<Delegate, object, Vector3> SetVector3 = static (d, o, v) => ((Action<T, Vector3>)d)((T)o, v);
    public static readonly Func<Delegate, object, Color> GetColor = static (d, o) => ((Func<T, Color>)d)((T)o);
    public static readonly Action<Delegate, object, Color> SetColor = static (d, o, v) => ((Action<T, Color>)d)((T)o, v);
}
