using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// An orthographic camera over the reference screen (1080×1920 px, origin bottom-left).
/// OrthographicSize is half the visible height in world units.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float OrthographicSize = 9.6f;
    public Color Background = new(0.08f, 0.07f, 0.12f);
    public float Aspect => ReferenceWidth / ReferenceHeight;
    public float HalfWidth => OrthographicSize * Aspect;

    protected override void Awake() { if (Runtime.MainCamera is not { IsAlive: true }) Runtime.MainCamera = this; }
    protected override void OnDestroy() { if (Runtime.MainCamera == this) Runtime.MainCamera = null; }

    /// <summary>Reference screen pixels to a world point (z 0).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Node.Position;
        var unitsPerPixel = OrthographicSize * 2f / ReferenceHeight;
        return new Vector3(c.X + (screen.X - ReferenceWidth / 2f) * unitsPerPixel, c.Y + (screen.Y - ReferenceHeight / 2f) * unitsPerPixel, 0f);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Node.Position;
        var pixelsPerUnit = ReferenceHeight / (OrthographicSize * 2f);
        return new Vector2(ReferenceWidth / 2f + (world.X - c.X) * pixelsPerUnit, ReferenceHeight / 2f + (world.Y - c.Y) * pixelsPerUnit);
    }
}
