using Mossgate.Engine.Platform;

namespace Mossgate.Desktop.Audio;

/// <summary>
/// Opens the sound device on first use, not at start-up, so a refusal before the window opens (a bad
/// scene name, no display) prints only its own line: the sound library talks on standard error when
/// it finds no device.
/// </summary>
internal sealed class DeferredAudioOutput : IAudioOutput
{
    private readonly Func<IAudioOutput> open;
    private IAudioOutput? device;

    public DeferredAudioOutput(Func<IAudioOutput> open) => this.open = open;

    /// <summary>True once the device has been opened (or found missing).</summary>
    public bool IsOpen => device is not null;

    public bool IsAudible => Device.IsAudible;

    public float MasterVolume
    {
        get => Device.MasterVolume;
        set => Device.MasterVolume = value;
    }

    private IAudioOutput Device => device ??= open();

    /// <summary>Opens the device now; the window calls this as it opens.</summary>
    public void Open() => _ = Device;

    public SoundHandle LoadClip(string name) => Device.LoadClip(name);

    public VoiceHandle Play(SoundHandle clip, float volume, bool loop) => Device.Play(clip, volume, loop);

    public void Stop(VoiceHandle voice) => Device.Stop(voice);

    public void SetVolume(VoiceHandle voice, float volume) => Device.SetVolume(voice, volume);

    public bool IsPlaying(VoiceHandle voice) => Device.IsPlaying(voice);
}
