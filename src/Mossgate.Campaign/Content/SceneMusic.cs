using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Campaign.Content;

/// <summary>
/// Fades a scene's music in on the music source when the scene opens, unless it is already playing.
/// The fade runs on the persistent sound manager, so leaving the scene mid-fade leaves no fade half done.
/// </summary>
public sealed class SceneMusic : Component
{
    public SoundClip? Music { get; init; }

    protected override void OnFirstFrame()
    {
        AudioManager? audio = AudioManager.GetInstance(Stage);
        if (audio?.gameMusic is not { } source || Music is null)
        {
            return;
        }

        if (source.Clip != Music || !source.IsPlaying)
        {
            audio.StartRoutine(audio.FadeInMusic(Music));
        }
    }
}
