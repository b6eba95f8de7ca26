/*
 * Checks tweens on sprites, images and audio sources: values must land exactly on their ends, and
 * completing a component must leave its node's tweens alone. Nodes are created without naming a
 * runtime, yet their tweens are found in the TestRuntime, so that has to be created first.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tests.Core;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.Tweening;

public class RendererTweensTests
{
    [Fact]
    public void Fades_colours_materials_fills_and_volume_reach_their_ends_on_the_exact_frame()
    {
        using var t = new TestRuntime();
        var node = new Node("n");
        var sprite = node.AddComponent<SpriteRenderer>();
        var image = new Node("i").AddComponent<Image>();
        var audio = node.AddComponent<AudioSource>();
        sprite.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        sprite.MaterialFloatTo(Material.FlashAmount, 1f, 0.1f).SetEase(Ease.Linear);
        image.ColorTo(new Color(1, 0, 0), 0.2f);
        image.FillTo(0.25f, 0.2f);
        audio.VolumeTo(0f, 0.5f);
        // Fifteen frames are half of the 0.5 s fade, while the 0.1 s and 0.2 s tweens are already
        // over.
        t.Step(15);
        Assert.Equal(0.5f, sprite.Color.A, 3);
        Assert.Equal(1f, sprite.Material.GetFloat(Material.FlashAmount));
        Assert.Equal(new Color(1, 0, 0), image.Color);
        Assert.Equal(0.25f, image.FillAmount);
        t.Step(14);
        // After 29 frames the volume must still be short of its end; frame 30 brings it to exactly
        // 0.
        Assert.NotEqual(0f, audio.Volume);
        t.Step();
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(0f, audio.Volume);
    }

    [Fact]
    public void Completing_a_renderer_finishes_its_tweens_and_not_the_nodes()
    {
        using var t = new TestRuntime();
        var node = new Node("n");
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.FadeTo(0f, 1f);
        node.ScaleTo(2f, 1f);
        // Only the fade targets the sprite. The scale tween targets the node, so it isn't counted
        // and the scale stays at 1.
        Assert.Equal(1, t.Runtime.Tweens.Complete(sprite));
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(1f, node.LocalScale.X);
    }
}
