using System.Numerics;

namespace MergeLegion.Game.Data;

public static class Vector
{
    /// <summary>The resting offset of effects and popups.</summary>
    public static readonly Vector3 Vector3Zero = Vector3.Zero;
}
