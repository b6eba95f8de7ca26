namespace MergeLegion.Engine.Tweening;

/// <summary>How a tween reads and writes its value.</summary>
internal enum TweenAccess
{
    /// <summary>A getter and a setter that carry their own object (closures).</summary>
    Closure,
    /// <summary>A typed getter and setter called with the tween's subject: static lambdas, no closure.</summary>
    Subject,
    /// <summary>A named float of a renderer's material.</summary>
    MaterialFloat,
    /// <summary>A rotation shake of a node along precomputed swings.</summary>
    Shake,
}
