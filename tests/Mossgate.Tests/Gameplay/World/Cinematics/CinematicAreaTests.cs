/*
 * Plays cinematic areas in a playground game and checks what the hero, the HUD and the camera do
 * while they run. Each test adds its component to a trigger box built by Area on the hero's open
 * ground, runs the game briefly, and then either walks the hero in or calls the component
 * directly. From there the tests step the clock to just before and just after each timed change,
 * so a change that comes too early fails as surely as one that comes too late. All three end by
 * asserting that the game log holds no errors.
 */
using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Sequences;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Tests.Gameplay.Player;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Gameplay.World.Cinematics;

public sealed class CinematicAreaTests
{
    [Fact]
    public void ACutSceneAreaPlaysOncePerIdentifierAndOneWithoutAnIdentifierOncePerLoad()
    {
        using var hero = HeroGame.InPlayground();
        QuestManager quests = QuestManager.GetInstance(hero.Stage)!;
        // This tag is listed before its area exists, so the area has to stay silent from the first
        // visit on.
        quests.AddCinematics("SeenBefore");
        var plays = new Dictionary<string, int>();
        SequencePlayer player = hero.Stage.Create("GateSequence").Add(new SequencePlayer { Sequence = new Sequence("gate", 2f) });
        var timeline = player.Object.Add(new TimelineController { playableDirector = player });
        foreach (string tag in new[] { "GateOpens", "SeenBefore", CinematicReaction.NoTag })
        {
            CinematicReaction reaction = Area(hero.Stage, tag).Add(new CinematicReaction { InteractableTag = tag });
            // A tag gets an entry only when its event is raised. The dictionary compared at the
            // end therefore also proves that SeenBefore did not play, because its key must be
            // missing.
            reaction.TimelineToTrigger += () => plays[tag] = plays.GetValueOrDefault(tag) + 1;
            if (tag == "GateOpens")
            {
                reaction.TimelineToTrigger += timeline.Play;
            }
        }

        hero.RunFor(0.1);
        // Two visits: the hero enters the boxes and then leaves 4 units to the east, far beyond
        // their half width of 0.75, so the second round is a true re-entry. GateOpens is counted
        // once over both, so the second IsPlaying check sees the sequence that the first visit
        // started.
        for (int i = 0; i < 2; i++)
        {
            hero.MoveHeroTo(HeroGame.OpenGround);
            Assert.True(player.IsPlaying);
            hero.MoveHeroTo(HeroGame.OpenGround + new Vector2(4f, 0f));
        }

        Assert.Equal(new Dictionary<string, int> { ["GateOpens"] = 1, [CinematicReaction.NoTag] = 1 }, plays);
        // The order matters: SeenBefore was put in by the test and GateOpens was appended when it
        // played. The area with NoTag played too but leaves no entry, which is why it can play
        // again after a load.
        Assert.Equal(["SeenBefore", "GateOpens"], quests.cinematicsList);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void TheCameraCutShowsItsCameraForThreeAndAHalfSecondsAndGivesControlBackASecondLater()
    {
        using var hero = HeroGame.InPlayground();
        FollowCamera gateCam = hero.Stage.Create("GateCam").Add(new FollowCamera { Priority = CinematicCameraCut.RestingPriority, Position = new Vector2(20f, 20f) });
        CinematicReaction reaction = Area(hero.Stage, "Gate").Add(new CinematicReaction { cinematicVCam = gateCam });
        hero.RunFor(0.1);

        UiRenderer hud = CinematicCameraCut.FindHud(hero.Stage)!;
        reaction.ActivateCameraEvent();
        Assert.True(hud.hideButtons);
        hero.RunFor(0.1);
        Assert.Equal((State.Cinematic, false), (hero.Movement.playerState, hero.Input.canGetInput));
        Assert.Same(gateCam, CameraSystem.For(hero.Stage).Shown);

        // 0.1 seconds of the cut have already run, so this stops 0.1 seconds before its end and
        // the next run ends 0.1 seconds after it. With a show time of 3.5 seconds the two checks
        // fall at 3.4 and 3.6.
        hero.RunFor(CinematicCameraCut.ShowSeconds - 0.2);
        Assert.Same(gateCam, CameraSystem.For(hero.Stage).Shown);
        hero.RunFor(0.2);
        Assert.NotSame(gateCam, CameraSystem.For(hero.Stage).Shown);
        // The camera goes back first. The hero is still held and the buttons stay hidden until the
        // hand-back time has passed as well.
        Assert.Equal((State.Cinematic, true), (hero.Movement.playerState, hud.hideButtons));

        hero.RunFor(CinematicCameraCut.HandBackSeconds);
        Assert.Equal((State.Normal, true), (hero.Movement.playerState, hero.Input.canGetInput));
        Assert.False(hud.hideButtons);
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void ACinematicAreaFadesOutOpensItsComicAfterTheFadeAndTheBattleResumesAtTheSpawnFacingRight()
    {
        using var hero = HeroGame.InPlayground();
        ScreenFadeTemplate.Template.Create(hero.Stage, Vector2.Zero);
        Comic comic = ComicTemplate.Create(hero.Stage, ComicsScreen.Opening with { StartWake = false });
        // The canvas starts hidden, so finding it active later shows that the trigger switched it
        // on.
        comic.Canvas.SetActive(false);
        SceneObject spawn = hero.Stage.Create("AfterComic");
        spawn.Position = HeroGame.OpenGround + new Vector2(-3f, 2f);
        var trigger = Area(hero.Stage, "Comic").Add(new CinematicTrigger
        {
            cinematicScript = comic.Cinematic,
            cinematicCanvas = comic.Canvas,
            spawnPosition = spawn.Transform,
        });
        hero.RunFor(0.1);
        Animator fade = trigger.FadeOutAnimator!;
        UiRenderer hud = PlayerUi.GetInstance(hero.Stage)!.UiRendererScript!;
        UiImage black = fade.Object.FindChild("Black")!.Get<UiImage>()!;

        hero.MoveHeroTo(HeroGame.OpenGround);
        Assert.True(comic.Canvas.ActiveSelf);
        Assert.Equal((State.Cinematic, false), (hero.Movement.playerState, hero.Input.canGetInput));
        Assert.True(fade.IsInState(CinematicTrigger.FadeOutState));
        Assert.True(hud.hideButtons);

        // The canvas is already active, but its first page must wait for the fade. MoveHeroTo has
        // used up a little of the fade time, so the page is awaited within a 0.4 second window,
        // not at an exact moment.
        hero.RunFor(CinematicTrigger.FadeSeconds - 0.3);
        Assert.False(comic.Cinematic.frames[0].ActiveInHierarchy);
        Assert.True(hero.RunUntil(() => comic.Cinematic.frames[0].ActiveInHierarchy, within: 0.4));
        Assert.True(trigger.interacted);
        Assert.Equal(1f, black.Color.A, 2);

        // Called directly in place of reading the comic to its end. It has to undo in one call
        // what the trigger did: state, input, HUD buttons and canvas, and it also moves the hero
        // to the spawn point.
        trigger.StartBattle();
        Assert.Equal((State.Normal, true), (hero.Movement.playerState, hero.Input.canGetInput));
        Assert.Equal(spawn.Position, hero.Position);
        Assert.Equal(new Vector2(1f, 0f), hero.Movement.lastFaceDir);
        Assert.False(hud.hideButtons);
        Assert.False(comic.Canvas.ActiveSelf);
        hero.RunFor(ScreenFadeTemplate.FadeInSeconds + 0.1);
        Assert.Equal(0f, black.Color.A, 2);
        hero.Game.Log.AssertNoErrors();
    }

    /// <summary>
    /// Builds a trigger box centred on the open ground, so MoveHeroTo(OpenGround) puts the hero
    /// inside it. The caller adds the reaction to the returned object, which makes the box and the
    /// reaction share one scene object.
    /// </summary>
    private static SceneObject Area(Stage stage, string name)
    {
        SceneObject area = stage.Create(name + "Area");
        area.Position = HeroGame.OpenGround;
        area.Add(new BoxCollider { Size = new Vector2(1.5f, 1.5f), IsTrigger = true });
        return area;
    }
}
