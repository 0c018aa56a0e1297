/*
 * Checks when music reactions start their tunes, by putting a recording device in place of the
 * stage's sound output. The device stamps each start with the stage's unscaled time, so tests can
 * compare names, volumes and moments without real audio. One test drives the reaction through the
 * hero entering an area, the others start its routines directly. The device has to be set before
 * anything plays, or the start goes unrecorded.
 */
using System.Numerics;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.World.Reactions;
using Mossgate.Tests.Gameplay.Core;
using Mossgate.Tests.Gameplay.Player;

namespace Mossgate.Tests.Gameplay.World.Reactions;

public sealed class MusicReactionTests
{
    [Fact]
    public void AMusicAreaAnswersTheHerosFirstEntryOnlyAndNotAtAllWithoutItsFlag()
    {
        using var hero = HeroGame.InPlayground();
        var sound = new RecordingSound(() => hero.Stage.Clock.UnscaledTime);
        AudioSystem.For(hero.Stage).Device = sound;
        // Both areas lie on the same spot, so every visit enters both and only the flag tells them
        // apart.
        Area(hero.Stage, "Woods", HeroGame.OpenGround, collisionTrigger: true);
        Area(hero.Stage, "Silent", HeroGame.OpenGround, collisionTrigger: false);
        hero.RunFor(0.1);

        for (int i = 0; i < 2; i++)
        {
            hero.MoveHeroTo(HeroGame.OpenGround);
            hero.MoveHeroTo(HeroGame.OpenGround + new Vector2(4f, 0f));
        }

        // A tune starts only after the fade, so the count is taken a second beyond it, when a
        // wrong second start would show too.
        hero.RunFor(MusicReaction.FadeSeconds + 1);
        Assert.Single(sound.Of("Woods"));
        Assert.Empty(sound.Of("Silent"));
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void FadeAndPlayFadesTheOldMusicForFourSecondsThenStartsTheNewAtItsVolume()
    {
        using var core = new CoreFixture();
        var sound = new RecordingSound(() => core.Stage.Clock.UnscaledTime);
        AudioSystem.For(core.Stage).Device = sound;
        AudioManager audio = core.Audio;
        // The old tune lasts 60 seconds, longer than the 12 run here plus the fade, so it cannot
        // simply run out and pass for faded music.
        audio.StartRoutine(audio.FadeInMusic(RecordingSound.Tune("old", 60)));
        core.Stage.RunFor(12);
        SoundSource music = audio.gameMusic!;
        float before = music.Volume;

        var reaction = core.Stage.Create("MusicArea").Add(new MusicReaction { musicToplay = RecordingSound.Tune("new"), musicVolume = 0.7f });
        double start = core.Stage.Clock.UnscaledTime;
        reaction.StartRoutine(reaction.FadeAndPlay());
        core.Stage.RunFor(MusicReaction.FadeSeconds - 0.1);
        Assert.True(music.IsPlaying && music.Volume < before);
        Assert.Empty(sound.Of("new"));

        core.Stage.RunFor(0.2);
        Assert.False(music.IsPlaying);
        var (_, volume, at) = Assert.Single(sound.Of("new"));
        Assert.Equal(0.7f, volume, 3);
        // The lower bound rules out an early start, while the 0.05 leaves room for the frame in
        // which the fade ends.
        Assert.InRange(at - start, MusicReaction.FadeSeconds, MusicReaction.FadeSeconds + 0.05);
    }

    [Fact]
    public void PlayingTwiceLeavesSilenceAfterAShortTrackUntilTheSecondPlay()
    {
        using var core = new CoreFixture();
        var sound = new RecordingSound(() => core.Stage.Clock.UnscaledTime);
        AudioSystem.For(core.Stage).Device = sound;
        var reaction = core.Stage.Create("Boss").Add(new MusicReaction { musicToplay = RecordingSound.Tune("boss", 30), musicVolume = 1f });
        reaction.PlayTwoTimes();
        core.Stage.RunFor(MusicReaction.SecondPlaySeconds - 0.1);
        Assert.Single(sound.Of("boss"));
        // No voice is left although only one start was recorded: the 30-second track has ended and
        // the second play is still 0.1 seconds away.
        Assert.Equal(0, AudioSystem.For(core.Stage).VoiceCount);

        core.Stage.RunFor(0.2);
        Assert.Equal(2, sound.Of("boss").Count());
    }

    private static void Area(Stage stage, string tune, Vector2 at, bool collisionTrigger)
    {
        SceneObject area = stage.Create(tune + "Area");
        area.Position = at;
        // With 0.75 to each side, the box is well clear of the hero once moved 4 units away, so
        // each return is a new entry.
        area.Add(new BoxCollider { Size = new Vector2(1.5f, 1.5f), IsTrigger = true });
        area.Add(new MusicReaction { collisionTrigger = collisionTrigger, musicToplay = RecordingSound.Tune(tune), musicVolume = 0.8f });
    }
}
