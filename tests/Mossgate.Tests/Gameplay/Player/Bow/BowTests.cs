/*
 * Plays the bow in the real Playground, from the button press to the arrow in flight. A test
 * builds a FightGame, changes the bow's fields if it needs to, presses and releases through Bow,
 * and lets stage time pass between those calls, because draw, shot and recovery are spread over
 * frames. Results are read back from the bow, the hero's movement and combat state, the sprites,
 * the camera and the arrow pool. Bow ownership and quiver size come from the progression store,
 * which FightGame changes before it calls CheckBowLevel.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Bow;

public sealed class BowTests
{
    /// <summary>
    /// The flag is set while the FightGame is being built, so CheckBowLevel has already run with it
    /// when a test makes its first press.
    /// </summary>
    private static FightGame WithBow() => FightGame.InPlayground(levels => levels.hasBow = true);

    [Fact]
    public void TheBowButtonDoesNothingBeforeTheBowIsOwned()
    {
        using var fight = FightGame.InPlayground();
        fight.Bow.BowButtonPress();
        fight.RunFor(0.5);
        // The release is sent as well, because a refused press must not leave either button flag
        // set for later.
        fight.Bow.OnBowButtonRelease();
        fight.RunFor(1.0);
        Assert.Equal((false, false, 6), (fight.Bow.bowButtonTriggered, fight.Bow.bowButtonRelease, fight.Bow.arrowAmmo));
        Assert.Equal(PlayerCombat.CombatState.NormalCombat, fight.Combat.combatState);
        Assert.Empty(ActiveArrows(fight));
    }

    [Fact]
    public void ADrawAndReleaseLoosesOneArrowAlongTheAimAndTheBowIsPutAwayAfter()
    {
        using var fight = WithBow();
        fight.Movement.lastFaceDir = Vector2.UnitX;
        fight.Bow.lastDirection = Vector2.UnitX;
        fight.Bow.BowButtonPress();
        // Half a second is long enough for the draw to reach Holding, where the hero is rooted and
        // the bow sprite replaces the normal one.
        fight.RunFor(0.5);
        Assert.Equal((PlayerBowCombat.BowState.Holding, true, false), (fight.Bow.bowState, fight.Bow.BowCamera, fight.Movement.CanWalk));
        Assert.True(fight.Renderer.playerBowSprite!.Enabled);
        Assert.False(fight.Renderer.Playersprite!.Enabled);

        // Held drawn, the wider camera looks towards the aiming point.
        PlayerCamera camera = PlayerCamera.GetInstance(fight.Stage)!;
        Assert.Equal(1, camera.zoomLevel);
        Assert.Equal(PlayerCamera.RangeTargetName, camera.playerCombatVCam!.Follow!.Object.Name);

        fight.Bow.OnBowButtonRelease();
        // The arrow may appear some frames after the release, so the test polls for it and takes
        // its position as the starting point.
        Assert.True(fight.RunUntil(() => ActiveArrows(fight).Count == 1, 0.5));
        SceneObject arrow = ActiveArrows(fight)[0];
        Vector2 loosed = arrow.Position;
        fight.RunFor(0.3);
        // More than one unit in 0.3 seconds along X shows that the arrow flies along the aim and
        // does not hang at the bow.
        Assert.True(arrow.Position.X > loosed.X + 1f, $"arrow at {arrow.Position} from {loosed}");
        Assert.Equal(5, fight.Bow.arrowAmmo);
        Assert.Contains(fight.Sounds.Started, s => s.StartsWith("sounds/heroBowRelease"));

        fight.RunFor(1.0);
        Assert.Equal(PlayerBowCombat.BowState.Idle, fight.Bow.bowState);
        Assert.True(fight.Movement.CanWalk);
    }

    /// <summary>
    /// Screen Y grows downwards while angles grow anticlockwise, so a pointer above the bow (down =
    /// -1) must give 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(0, -1, 90f)]
    [InlineData(-1, 0, 180f)]
    public void DirectionMouseTurnsTheBowTowardsThePointer(int right, int down, float degrees)
    {
        using var fight = WithBow();
        fight.RunFor(0.2);
        var camera = Mossgate.Engine.Rendering.RenderSystem.For(fight.Stage).Camera;
        // The bow's own screen position is the origin for the pointer, so a 300 pixel offset on
        // one axis gives a pure right, up or left aim.
        Vector2 bow = camera.WorldToScreen(fight.Bow.bowTransform!.Position);
        fight.Game.MoveMouse(bow.X + (right * 300f), bow.Y + (down * 300f));
        // A frame has to pass so that the moved pointer is taken in before Direction_Mouse is
        // called.
        fight.Game.Stage.RunFrame();

        fight.Bow.Direction_Mouse();

        // One degree of tolerance is allowed, but the sign counts: -180 would fail the third case
        // although it points the same way.
        Assert.Equal(degrees, fight.Bow.angle, 1f);
        Assert.Equal(degrees, fight.Bow.bowTransform.Rotation, 1f);
    }

    [Fact]
    public void QuickReleasesEachLooseExactlyOneArrow()
    {
        using var fight = WithBow();
        for (int shot = 0; shot < 3; shot++)
        {
            fight.Bow.BowButtonPress();
            // The button is held for only a tenth of a second, so the release comes early in the
            // draw and must still count as a shot.
            fight.RunFor(0.1);
            fight.Bow.OnBowButtonRelease();
            fight.RunFor(0.5);
        }

        // Three shots from the starting six leave three; a doubled arrow would leave fewer and a
        // swallowed release more.
        Assert.Equal(3, fight.Bow.arrowAmmo);
    }

    [Fact]
    public void ADrawStartedLateInTheLastArrowsShotStillLetsTheHeroWalkAfter()
    {
        using var fight = WithBow();
        fight.Bow.arrowAmmo = 1;
        fight.Bow.BowButtonPress();
        fight.RunFor(0.3);
        fight.Bow.OnBowButtonRelease();
        // Waiting for BowAttack makes the next delay count from the start of the shot, not from
        // the release.
        Assert.True(fight.RunUntil(() => fight.Bow.bowState == PlayerBowCombat.BowState.BowAttack, 0.5));

        // Drawn again once the shot may be cut short, before its clip has ended: the quiver is empty now.
        fight.RunFor(0.28);
        fight.Bow.BowButtonPress();
        fight.RunFor(0.3);
        fight.Bow.OnBowButtonRelease();
        fight.RunFor(1.5);
        // The second draw finds no arrow, so what matters is that it ends in Idle with walking
        // given back and the count still at zero.
        Assert.Equal((PlayerBowCombat.BowState.Idle, true, 0), (fight.Bow.bowState, fight.Movement.CanWalk, fight.Bow.arrowAmmo));
    }

    [Fact]
    public void WithNoArrowsADrawLeavesBowCombatAtOnce()
    {
        using var fight = WithBow();
        // The bow is owned here, so only the empty quiver can turn the draw away.
        fight.Bow.arrowAmmo = 0;
        fight.Bow.BowButtonPress();
        fight.RunFor(0.5);
        Assert.Equal((false, false, PlayerCombat.CombatState.NormalCombat), (fight.Bow.canBowCombat, fight.Bow.BowCamera, fight.Combat.combatState));
        Assert.True(fight.Renderer.Playersprite!.Enabled);
    }

    /// <summary>
    /// A capacity of 12 is accepted and fills the quiver, while 7 is not and leaves the starting
    /// six arrows. The bow is not granted, so filling does not depend on owning it.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(7, 6)]
    public void TheQuiverFillsToAKnownCapacityAndIgnoresOthers(int capacity, int arrows)
    {
        using var fight = FightGame.InPlayground(levels => levels.ammoMax = capacity);
        Assert.Equal(arrows, fight.Bow.arrowAmmo);
    }

    /// <summary>
    /// Looks through the pool's children and keeps those that are switched on and carry a
    /// PlayerArrow, so pooled arrows at rest are not counted. The list is a snapshot and must be
    /// taken again after more frames.
    /// </summary>
    private static List<SceneObject> ActiveArrows(FightGame fight) =>
        ProjectilesPooling.In(fight.Stage)!.Object.Transform.Children
            .Select(c => c.Object)
            .Where(o => o.ActiveSelf && o.Get<PlayerArrow>() is not null)
            .ToList();
}
