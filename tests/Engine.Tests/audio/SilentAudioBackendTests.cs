using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    [Theory]
    [InlineData(false, 0)]      // a machine without sound plays for hours: nothing may pile up
    [InlineData(true, 10_000)]  // tests read every request
    public void It_remembers_requests_only_when_asked(bool remember, int expected)
    {
        var audio = new SilentAudioBackend(remember);
        var hit = new AudioClip("hit", "sounds/hit.wav", 0.2f);
        for (var i = 0; i < 10_000; i++) audio.Play(hit, 1f, loop: false);
        Assert.Equal(expected, audio.Played.Count);
        Assert.True(audio.Play(hit, 1f, loop: true).IsPlaying);
    }
}
