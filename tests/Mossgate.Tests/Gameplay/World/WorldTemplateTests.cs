/*
 * Places scenery and reactions through their campaign templates in one playable level and checks
 * that they work side by side. The hero's walk is what moves the camera here, so the checks look
 * at directions and limits, not at exact distances. The order matters: the debris is set off and
 * gone before the camera and layer positions are noted, and the music is read last, once its fade
 * has had time to finish.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.World.Reactions;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Gameplay.World.Reactions;
using Mossgate.Gameplay.World.Scenery;
using Mossgate.Tests.Gameplay.Player;
using Mossgate.Tests.Gameplay.World.Reactions;

namespace Mossgate.Tests.Gameplay.World;

public sealed class WorldTemplateTests
{
    [Fact]
    public void PlacedInALevelTheDebrisFliesAndGoesTheMusicAreaPlaysAndTheLayersMoveAgainstTheCamera()
    {
        using var hero = HeroGame.InPlayground();
        var sound = new RecordingSound(() => hero.Stage.Clock.UnscaledTime);
        // The recording device goes in before the templates are placed, so that no sound started
        // by them is missed.
        AudioSystem.For(hero.Stage).Device = sound;
        PhysicsReaction debris = DebrisTemplate.Create(hero.Stage, HeroGame.OpenGround + new Vector2(-2f, 2f), new DebrisSettings { Kind = "crate", FadeTime = 1f });
        MusicReaction music = MusicAreaTemplate.Create(hero.Stage, HeroGame.OpenGround, new MusicAreaSettings { Music = "music/arena", Volume = 0.6f });
        ParallaxController layers = ParallaxTemplates.Layers(hero.Stage, HeroGame.OpenGround,
            [new ParallaxLayerSettings("props/bush/1", 0.5f, 0), new ParallaxLayerSettings("props/bush/2", 0f, 0)]);
        ParallaxEInfinite sky = ParallaxTemplates.Endless(hero.Stage, Vector2.Zero, "fx/glow", Vector2.Zero, loopX: false, loopY: false, background: true);
        hero.RunFor(0.1);
        Assert.Equal(2, layers.parallaxLayers.Count);
        // The texture size is worked out even though both loops are off and the sky is only
        // pinned.
        Assert.True(sky.textureUnitSizeX > 0f);
        // The template leaves the debris switched off, and switching it on is what throws the
        // pieces.
        Assert.False(debris.Object.ActiveSelf);

        debris.Object.SetActive(true);
        hero.RunFor(0.1);
        Assert.All(debris.objectsList, p => Assert.NotEqual(Vector2.Zero, p.Get<Body>()!.Velocity));
        // Together with the 0.1 seconds above this passes the FadeTime of 1 second.
        hero.RunFor(1);
        Assert.All(debris.objectsList, p => Assert.False(p.ActiveSelf));

        Vector2 cameraBefore = RenderSystem.For(hero.Stage).Camera.Position;
        Vector2 layerBefore = layers.parallaxLayers[0].Transform.LocalPosition;
        hero.MoveHeroTo(HeroGame.OpenGround);
        hero.Hold(Key.D, 1.0);
        hero.RunFor(MusicReaction.FadeSeconds);
        float cameraMoved = RenderSystem.For(hero.Stage).Camera.Position.X - cameraBefore.X;
        float layerMoved = layers.parallaxLayers[0].Transform.LocalPosition.X - layerBefore.X;
        Assert.True(cameraMoved > 1f && layerMoved < 0f, $"camera {cameraMoved}, layer {layerMoved}");
        // The second layer has an amount of 0 and keeps its place however far the camera went.
        Assert.Equal(Vector2.Zero, layers.parallaxLayers[1].Transform.LocalPosition);
        Assert.True(Vector2.Distance(RenderSystem.For(hero.Stage).Camera.Position, sky.Transform.Position) < 0.01f);

        var (_, volume, _) = Assert.Single(sound.Of(music.musicToplay!.Name));
        // The volume has risen to the one set for the area, not to full.
        Assert.Equal(0.6f, volume, 3);
        hero.Game.Log.AssertNoErrors();
    }
}
