using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    private static readonly AudioClip Coin = new("coin", "audio/coin.wav", 0.2f);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10_000)]
    public void Only_a_recording_backend_keeps_what_was_played(bool record, int kept)
    {
        var backend = new SilentAudioBackend(record);
        for (var i = 0; i < 10_000; i++) backend.Play(Coin, 1f, loop: false);
        Assert.Equal(kept, backend.Played.Count);
    }

    [Fact]
    public void A_one_shot_is_over_at_once_and_a_loop_plays_until_stopped()
    {
        var backend = new SilentAudioBackend();
        Assert.False(backend.Play(Coin, 1f, loop: false).IsPlaying);
        var loop = backend.Play(Coin, 0.5f, loop: true);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.5f, loop.Volume);
        loop.Stop();
        Assert.False(loop.IsPlaying);
        Assert.True(backend.Play(Coin, 1f, loop: true).IsPlaying);
    }
}
