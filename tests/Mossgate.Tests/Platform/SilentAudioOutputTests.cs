/*
 * Checks that SilentAudioOutput keeps the bookkeeping of clips and voices that callers rely on,
 * though nothing is heard.
 */
using Mossgate.Engine.Platform;

namespace Mossgate.Tests.Platform;

public sealed class SilentAudioOutputTests
{
    [Fact]
    public void LoopsPlayUntilStoppedAndOneShotsAreOverAtOnce()
    {
        // Above the range on purpose of the check below: 3 is clamped to 1.
        var audio = new SilentAudioOutput { MasterVolume = 3f };
        SoundHandle clip = audio.LoadClip("sounds/openChest");

        VoiceHandle loop = audio.Play(clip, 0.5f, loop: true);
        VoiceHandle once = audio.Play(clip, 0.5f, loop: false);

        Assert.Equal(clip, audio.LoadClip("sounds/openChest"));
        Assert.Equal(1f, audio.MasterVolume);
        Assert.True(audio.IsPlaying(loop));
        Assert.False(audio.IsPlaying(once));
        audio.Stop(loop);
        Assert.False(audio.IsPlaying(loop));
        // An empty clip yields an empty voice even when looping, so there is nothing to stop
        // later.
        Assert.True(audio.Play(SoundHandle.None, 1f, loop: true).IsNone);
        Assert.False(audio.IsPlaying(VoiceHandle.None));
    }
}
