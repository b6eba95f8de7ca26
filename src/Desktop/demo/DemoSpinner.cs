using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Demo;

/// <summary>Turns its node and pulses the hit flash, so rotation and flash show up in the demo.</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond = 90f;

    protected override void Update()
    {
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = e with { Z = e.Z + DegreesPerSecond * (float)Runtime.Clock.DeltaTime };
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Material.SetFloat(Material.FlashAmount, (float)(0.5 + 0.5 * Math.Sin(Runtime.Clock.Time * 4)));
    }
}
