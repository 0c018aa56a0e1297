using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// Fades the title music in on the music source when the title opens, unless it is already playing.
/// The fade runs on the persistent sound manager, so leaving the title mid-fade leaves no fade half done.
/// </summary>
public sealed class TitleMusic : Component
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
