/*
 * Checks how scenery layers follow a camera that is moved by hand, so that each expected position
 * can be worked out on paper. Four tests use a WorldStage and move its camera between counted
 * physics steps; the trigger test runs a whole HeroGame and gives the layer a separate camera. A
 * layer's share is taken from camera movement, not from the camera's place, so those tests run the
 * stage once before the first move they measure. AssertNear absorbs the rounding of summed floats,
 * while exact equality is kept for layers that stay put or are set outright.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.World.Scenery;
using Mossgate.Tests.Gameplay.Player;

namespace Mossgate.Tests.Gameplay.World.Scenery;

public sealed class ParallaxTests
{
    [Fact]
    public void ControllerLayersStayWhileTheCameraStandsAndShiftByTheirAmountOfEachStepWhenItMoves()
    {
        var world = new WorldStage();
        SceneObject controller = world.Make("Parallax");
        controller.Add<ParallaxController>();
        // The amounts cover a layer that ignores the camera, one that moves against it and one
        // that moves with it.
        var layers = new[] { 0f, 1f, -0.5f }.Select(amount =>
        {
            SceneObject layer = world.Make($"Layer{amount}", new Vector2(2f, 3f), controller);
            layer.Add(new ParallaxLayer { parallaxAmount = amount });
            return layer;
        }).ToArray();
        world.Steps(10);
        Assert.All(layers, l => Assert.Equal(new Vector2(2f, 3f), l.Transform.LocalPosition));

        world.Camera.Position += new Vector2(1f, -0.5f);
        world.Steps(1);

        // 40 x amount x 0.02 s of the camera's step, against it for a positive amount, with it for a negative one.
        Assert.Equal(new Vector2(2f, 3f), layers[0].Transform.LocalPosition);
        AssertNear(new Vector2(2f - 0.8f, 3f + 0.4f), layers[1].Transform.LocalPosition);
        AssertNear(new Vector2(2f + 0.4f, 3f - 0.2f), layers[2].Transform.LocalPosition);
        world.Log.AssertNoErrors();
    }

    [Fact]
    public void AnEndlessSpriteFollowsItsShareAndJumpsToTheCameraWhenItLagsAWholeWidth()
    {
        var world = new WorldStage();
        SceneObject sprite = world.Make("Clouds");
        // 1000 pixels at 100 to a unit make the sprite 10 units wide, which is the lag at which it
        // has to jump.
        sprite.Add(new SpriteRenderer { Sprite = WorldStage.Picture(1000) });
        sprite.Add(new ParallaxEInfinite { parallaxEffectMultiplier = new Vector2(0.5f, 0.5f), loopX = true });
        world.Steps(1);

        for (int i = 0; i < 19; i++)
        {
            world.Camera.Position += Vector2.UnitX;
            world.Steps(1);
        }

        // The camera is at 19 and the sprite at 19 x 0.5 = 9.5, so the lag of 9.5 is still under
        // the width.
        AssertNear(new Vector2(9.5f, 0f), sprite.Position);

        world.Camera.Position += Vector2.UnitX;
        world.Steps(1);
        // The sprite's share would bring it to 10 with the camera at 20. A lag of exactly one
        // width already counts, so it lands on the camera instead.
        AssertNear(new Vector2(20f, 0f), sprite.Position);
    }

    [Fact]
    public void AnEndlessSpriteWithoutAPictureFollowsButNeverWraps()
    {
        var world = new WorldStage();
        SceneObject sprite = world.Make("Empty");
        sprite.Add(new SpriteRenderer());
        sprite.Add(new ParallaxEInfinite { parallaxEffectMultiplier = new Vector2(0.5f, 0.25f), loopX = true, loopY = true });
        world.Steps(1);

        for (int i = 0; i < 20; i++)
        {
            world.Camera.Position += new Vector2(1f, 1f);
            world.Steps(1);
        }

        // The lag is 10 units across and 15 up, yet with no picture there is no width or height to
        // wrap by: 20 x 0.5 and 20 x 0.25 remain.
        AssertNear(new Vector2(10f, 5f), sprite.Position);
    }

    [Fact]
    public void ABackgroundSpriteIsPinnedToTheCamera()
    {
        var world = new WorldStage();
        SceneObject sprite = world.Make("Sky", new Vector2(4f, 4f));
        sprite.Add(new SpriteRenderer { Sprite = WorldStage.Picture(500) });
        sprite.Add(new ParallaxEInfinite { Background = true, loopX = true });
        world.Camera.Position = new Vector2(-7f, 2f);
        world.Steps(1);
        Assert.Equal(new Vector2(-7f, 2f), sprite.Position);
    }

    [Fact]
    public void ATriggeredLayerMovesOnlyWhileTheHeroIsInsideAndEveryFallRespawnPutsItBack()
    {
        using var hero = HeroGame.InPlayground();
        var camera = new ViewCamera();
        SceneObject layer = hero.Stage.Create("Hills");
        layer.Position = new Vector2(30f, 30f);
        // The layer follows this camera and not the stage's own, so moving the hero about cannot
        // shift it.
        ParallaxTemplates.Area(hero.Stage, HeroGame.OpenGround, new Vector2(2f, 2f), layer, new Vector2(0.5f, 0.25f)).cameraTransform = camera;
        hero.RunFor(0.1);

        camera.Position += new Vector2(4f, 4f);
        hero.RunFor(0.1);
        Assert.Equal(new Vector2(30f, 30f), layer.Position);

        hero.MoveHeroTo(HeroGame.OpenGround);
        camera.Position += new Vector2(2f, 4f);
        hero.RunFor(0.1);
        // Only the move made inside counts: (2 x 0.5, 4 x 0.25) = (1, 1). The earlier (4, 4) is
        // not made up on entry.
        AssertNear(new Vector2(31f, 31f), layer.Position);

        // Out of the area the layer keeps what it gathered.
        hero.MoveHeroTo(HeroGame.OpenGround + new Vector2(4f, 0f));
        camera.Position += new Vector2(2f, 4f);
        hero.RunFor(0.1);
        AssertNear(new Vector2(31f, 31f), layer.Position);

        hero.Hero.FindChild("PlayerCombat")!.Get<PlayerCombat>()!.FallRespawn();
        // No frame runs in between, so the layer has to be back by the time FallRespawn returns.
        Assert.Equal(new Vector2(30f, 30f), layer.Position);
        hero.Game.Log.AssertNoErrors();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
