/*
 * Checks scenery that reacts to being seen, to being entered or simply to time passing. Tests that
 * need only a camera, a clock or a loose body use WorldStage, and those in which the hero sets off
 * an area use HeroGame with the area placed on its open ground. Timed effects are bracketed: one
 * check shortly before the moment and one after it, or a RunUntil with a limit. Fades close a
 * share of the remaining gap each frame, so their expected values come from the frame rate of 60
 * and the end colour is approached rather than met.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Scenery;
using Mossgate.Tests.Gameplay.Player;

namespace Mossgate.Tests.Gameplay.World.Scenery;

public sealed class SceneryBehaviourTests
{
    /// <summary>
    /// Both colours share red, green and blue, so a fade between them can be judged by its alpha
    /// alone.
    /// </summary>
    private static readonly Color Wall = new(0.5f, 0.6f, 0.7f, 1f);
    private static readonly Color Faded = new(0.5f, 0.6f, 0.7f, 0.2f);

    [Fact]
    public void AStaticBodyIsSimulatedOnlyOnScreenAndTheVisibilityNoticesReachTheirListeners()
    {
        var world = new WorldStage();
        SceneObject rock = world.Make("Rock");
        rock.Add(new SpriteRenderer { Sprite = WorldStage.Picture(100) });
        Body body = rock.Add(new Body { Type = BodyType.Static });
        SceneObject bar = world.Make("Bar", parent: rock);
        var culling = rock.Add(new PerformanceController { staticObject = true, rb = body, characterCanvas = bar });
        var notices = new List<string>();
        OnVisibleScript visibility = rock.Add<OnVisibleScript>();
        // A notice whose sender is not the component itself is logged as "?", which makes the
        // comparison of the whole list fail.
        visibility.OnVisible += (sender, _) => notices.Add(sender == visibility ? "visible" : "?");
        visibility.OnInvisible += (sender, _) => notices.Add(sender == visibility ? "invisible" : "?");
        world.RunFor(0.1);
        Assert.True(culling.ObjectOnView && body.Simulated);
        Assert.False(bar.ActiveSelf);

        // The rock is one unit wide at the origin, so 60 units to the side takes it well out of
        // view.
        world.Camera.Position = new Vector2(60f, 0f);
        world.RunFor(0.1);
        Assert.False(culling.ObjectOnView || body.Simulated);

        world.Camera.Position = Vector2.Zero;
        world.RunFor(0.1);
        Assert.True(body.Simulated);
        // The first "visible" comes from the rock starting on screen, so coming into view at the
        // start is a notice too.
        Assert.Equal(["visible", "invisible", "visible"], notices);
        world.Log.AssertNoErrors();
    }

    [Fact]
    public void ABackgroundSwapWaitsItsTimeAndEveryEntryStartsOneMore()
    {
        using var hero = HeroGame.InPlayground();
        SceneObject day = hero.Stage.Create("Day");
        SceneObject night = hero.Stage.Create("Night");
        night.SetActive(false);
        SceneryAreaTemplates.Swap(hero.Stage, HeroGame.OpenGround, new Vector2(1.5f, 1.5f), 2f, day, night);
        hero.RunFor(0.1);

        // Two entries with a step outside between them start two waits of 2 seconds, the second
        // slightly behind the first.
        hero.MoveHeroTo(HeroGame.OpenGround);
        hero.MoveHeroTo(HeroGame.OpenGround + new Vector2(4f, 0f));
        hero.MoveHeroTo(HeroGame.OpenGround);
        // Entering alone changes nothing until the wait is over.
        Assert.True(day.ActiveSelf);
        // The limit counts from the second entry. The first wait began earlier, so its swap has to
        // fall inside these 2 seconds.
        Assert.True(hero.RunUntil(() => night.ActiveSelf, within: 2.0));
        Assert.False(day.ActiveSelf);

        // The second entry's swap comes a little later and swaps again.
        day.SetActive(true);
        night.SetActive(false);
        Assert.True(hero.RunUntil(() => night.ActiveSelf, within: 0.5));
        Assert.False(day.ActiveSelf);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void WallsFadeFromTheHerosEntryAndKeepTheirLookWhenTheAreaSwitchesOff()
    {
        using var hero = HeroGame.InPlayground();
        SpriteRenderer[] walls = Enumerable.Range(0, 2)
            .Select(i => hero.Stage.Create($"Wall{i}").Add(new SpriteRenderer { Color = Wall }))
            .ToArray();
        InvisibleWallTrigger fade = SceneryAreaTemplates.Walls(hero.Stage, HeroGame.OpenGround, new Vector2(1.5f, 1.5f), walls);
        fade.invisibleColor = Faded;
        SceneObject area = fade.Object;
        hero.RunFor(0.5);
        Assert.All(walls, w => Assert.Equal(Wall, w.Color));

        // Sets the position directly, so that RunUntil runs the frames and stops at the one in
        // which the fade begins.
        hero.Hero.Position = HeroGame.OpenGround;
        // The entry and the first fade step come in the same frame.
        Assert.True(hero.RunUntil(() => fade.startInvisibleWall, within: 0.2));
        Color afterOne = walls[0].Color;
        // One frame closes FadeRate / 60 of the way from alpha 1 to 0.2. Stopping even a frame
        // later would give a lower alpha.
        Assert.Equal(Color.Lerp(Wall, Faded, InvisibleWallTrigger.FadeRate / 60f).A, afterOne.A, 3);

        Assert.True(hero.RunUntil(() => !area.ActiveSelf, within: InvisibleWallTrigger.FadeSeconds + 0.1));
        Color reached = walls[1].Color;
        // The last sliver of the gap is never closed, so the alpha may stay up to 0.001 above the
        // target.
        Assert.InRange(reached.A, Faded.A, Faded.A + 0.001f);
        hero.RunFor(1);
        // With the area off nothing drives the fade, and the walls must neither go on fading nor
        // return to their first colour.
        Assert.Equal(reached, walls[1].Color);
        // The colour from before the fade is still remembered after the walls have changed.
        Assert.Equal(Wall, fade.defaultColor);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void ASelfFadeEasesTowardsClearAndSwitchesItselfOff()
    {
        var world = new WorldStage();
        SceneObject smoke = world.Make("Smoke");
        SpriteRenderer puff = smoke.Add(new SpriteRenderer { Color = Wall });
        var fade = smoke.Add(new FadeObject { objectsSprites = [puff], fadeSpeed = 2f, disableSpeed = 1f });
        world.RunFor(0.5);

        // Each frame closes 2/60 of the gap to transparent white.
        float expected = MathF.Pow(1f - (2f / 60f), 30);
        // After 30 frames about 0.36 of the starting alpha of 1 is left.
        Assert.Equal(expected, puff.Color.A, 2);
        // The target is white, so red rises from 0.5 while the alpha falls.
        Assert.True(puff.Color.R > Wall.R);
        Assert.True(smoke.ActiveSelf);
        // Half a second has passed, so this allows the switch-off between 0.5 and 1.1 seconds,
        // around the disableSpeed of 1.
        Assert.True(world.Stage.RunUntil(() => !smoke.ActiveSelf, 0.6));
        Assert.Equal(Wall, fade.defaultColor);
    }

    [Fact]
    public void AFlashShowsTheFirstColourForHalfASecondThenTheSecondForGood()
    {
        var world = new WorldStage();
        SceneObject gem = world.Make("Gem");
        SpriteRenderer sprite = gem.Add(new SpriteRenderer());
        gem.Add(new FlashColor { color1 = Color.Black, color2 = Wall });
        // 0.45 and then 0.55 seconds lie on either side of the half-second change.
        world.RunFor(0.45);
        Assert.Equal(Color.Black, sprite.Color);
        world.RunFor(0.1);
        Assert.Equal(Wall, sprite.Color);
        world.RunFor(2);
        Assert.Equal(Wall, sprite.Color);
    }

    [Fact]
    public void WhateverBodyFallsIntoTheAreaGetsGravityAndTheFallingColour()
    {
        var world = new WorldStage();
        SceneryAreaTemplates.Drop(world.Stage, Vector2.Zero, new Vector2(2f, 2f));
        SceneObject barrel = world.Make("Barrel", new Vector2(0.5f, 0f));
        // The body starts with no gravity, so the scale of 1 read below can only have come from
        // the area.
        Body body = barrel.Add(new Body { GravityScale = 0f });
        barrel.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        SpriteRenderer sprite = barrel.Add(new SpriteRenderer());
        world.Steps(3);
        Assert.Equal(1f, body.GravityScale);
        Assert.Equal(SceneryAreaTemplates.Falling, sprite.Color);
        world.Log.AssertNoErrors();
    }
}
