/*
 * Shows two pages in turn on one stage and checks that the second, which has no clip, stops the
 * sound the first one started on the shared effects source.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Tests.Gameplay.Core;

namespace Mossgate.Tests.Gameplay.World.Cinematics;

public sealed class PageSoundTests
{
    [Fact]
    public void APageWithASoundPlaysItOnTheEffectsSourceAndAPageWithoutOneSilencesIt()
    {
        using var core = new CoreFixture();
        SoundSource effects = core.Audio.audioSource!;

        Page(core.Stage, new SoundClip("page", 1000, 1, new short[5000]));
        core.Stage.RunFrame();
        Assert.True(effects.IsPlaying);

        Page(core.Stage, null);
        core.Stage.RunFrame();
        // The source was playing just before this page came, so the silence is the page's doing.
        Assert.False(effects.IsPlaying);
        core.Log.AssertNoErrors();
    }

    private static void Page(Stage stage, SoundClip? audio) =>
        stage.Create("Page").Add(new SceneBehaviour { playAudio = true, audio = audio, sceneTime = 60f });
}
