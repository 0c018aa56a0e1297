using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Core.StoreDemo;

/// <summary>The demo's volume: a slider, a label and a save button; the stored value sets what the listener hears.</summary>
public sealed class SaveAudioController : Component
{
    public UiSlider? volumeSlider;
    public UiText? volumeDisplayUI;

    /// <summary>What the listener heard before the demo; given back when the demo's scene goes.</summary>
    private float listenerBefore = 1f;

    public void LoadValues()
    {
        float volume = DemoStore.Of(Stage).GetFloat(DemoStore.VolumeKey);
        DemoStore.Show(volumeDisplayUI, DemoStore.Volume(volume));
        volumeSlider!.Value = volume;
        AudioSystem.For(Stage).ListenerVolume = volume;
    }

    public void SaveVolumeButton()
    {
        float value = volumeSlider!.Value;
        DemoStore.Write(Stage, store => store.SetFloat(DemoStore.VolumeKey, value));
        LoadValues();
    }

    protected override void OnFirstFrame()
    {
        listenerBefore = AudioSystem.For(Stage).ListenerVolume;
        LoadValues();
    }

    // The demo's volume is its own: leaving it must not leave the game muted.
    protected override void OnDestroyed() => AudioSystem.For(Stage).ListenerVolume = listenerBefore;
}
