/*
 * Checks the shipped hero content from three sides. One test compares the controllers' parameter,
 * state and event names with fixed lists. The state tests each build a HeroFigure, set parameters
 * as gameplay would, run the stage and compare the current state and the recorded events. The
 * clips only raise events, so a test answers them through React where the state machine waits for
 * a parameter to change. The last two tests use no stage: they sample a Pose at chosen times and
 * look at which pieces show and where they are drawn.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Animation;

/// <summary>The hero's rig, clips and controllers as shipped: the names the rules bind, and how the states run.</summary>
public sealed class HeroContentTests
{
    // The hero's rules set these parameters, play these states by name and bind these events: they must not drift.
    private static readonly string[] HeroParameters =
    [
        "HorizontalMovement", "VerticalMovement", "IsMoving", "FacingDir", "IsDashing", "TargetOn", "IsAttacking",
        "PlayerKnocks", "CancelKnockPossible", "Dead", "ComboStep", "AttackButtonHold", "SpecialAttack", "CancelAttackPosible",
    ];

    /// <summary>
    /// Compared as a whole with the controller's states, so an added state fails the test just as a
    /// missing or renamed one does.
    /// </summary>
    private static readonly string[] HeroStates =
    [
        "Idle", "Walk", "LockOnWalk", "LockOnWalkBack", "Dash", "Attack1", "Attack2", "Attack3", "Attack4",
        "SpecialAttack1", "SpecialAttack2", "SpecialAttack3", "SpecialAttack4", "SpecialAttack5", "GrabAttack",
        "HeroHalfBlock", "HeroKnock1", "HeroFullBlock", "Hero IntoKnees", "HeroFalling", "HeroKneesStandUp",
    ];

    /// <summary>
    /// Spellings must match the clips letter for letter, including _ComboPosible beside
    /// _SAComboPossible, because events are bound by name.
    /// </summary>
    private static readonly string[] HeroEvents =
    [
        "preAttack", "_ComboPosible", "_StrikePoint", "_CancelAttackPossible", "_EndAttack", "_SAComboPossible",
        "_SAPreStrike", "_EndSpecialAttack", "_SpecialAttackReset", "_CancelKnock", "_KnockReset", "_ReviveorDie",
        "FootStepSound1", "FootStepSound2", "PlayDashSound",
    ];

    [Fact]
    public void TheControllersUseTheRulesNamesAndEveryClip()
    {
        AnimatorController hero = HeroFigure.Set.Controller("hero");
        AnimatorController bow = HeroFigure.Set.Controller("hero_bow");
        Assert.Equal(HeroParameters.Order(), hero.Parameters.Select(p => p.Name).Order());
        Assert.Equal(HeroStates.Order(), hero.States.Select(s => s.Name).Order());
        Assert.Equal(HeroEvents.Order(), hero.EventNames().Order());
        // DefaultState is an index into States, so it is turned into a name before comparing.
        Assert.Equal("Idle", hero.States[hero.DefaultState].Name);

        // Only the controller's side is sorted here, so these literals have to be written in
        // sorted order.
        Assert.Equal(["HorizontalDirection", "Pulling", "Released", "VerticalDirection"], bow.Parameters.Select(p => p.Name).Order());
        Assert.Equal(["BowAttack Take Arrow", "BowPull", "BowRelease"], bow.States.Select(s => s.Name).Order());
        Assert.Equal(["_AfterShoot", "_ShootPoint"], bow.EventNames().Order());

        // Each clip plays in some state, and every piece a clip swaps to was drawn in every view.
        var used = hero.States.Concat(bow.States).SelectMany(s => s.Clips()).Select(c => c.Name).ToHashSet();
        foreach (AnimationClip clip in HeroFigure.Set.Clips.Values)
        {
            Assert.Contains(clip.Name, used);
            foreach (string piece in clip.PieceNames)
            {
                // Swapped pieces are needed in all views here, since the hero may turn in the
                // middle of a clip.
                foreach (RigView view in Enum.GetValues<RigView>())
                {
                    Assert.True(HeroFigure.Binding.FindPiece(view, piece) is not null, $"{clip.Name}: no {piece} in {view}");
                }
            }
        }
    }

    [Fact]
    public void SwingsChainOncePressedInTheWindowAndStrikeBeforeTheNextBegins()
    {
        var hero = new HeroFigure();
        Animator a = hero.Animator;
        // Stands for the attack button. The opening window forgets earlier presses, and the end of
        // the swing copies what is left into IsAttacking, which decides between another swing and
        // Idle.
        bool pressed = false;
        hero.React("_ComboPosible", () => pressed = false);
        hero.React("_EndAttack", () => a.SetBool("IsAttacking", pressed));
        a.SetBool("IsAttacking", true);
        a.SetInteger("ComboStep", 1);

        // Pressing again as each window opens walks the combo 1 -> 2 -> 3 -> 4 -> 1.
        foreach (int step in new[] { 1, 2, 3, 4, 1 })
        {
            Assert.True(hero.Stage.RunUntil(() => hero.State == $"Attack{step}", 1), $"no Attack{step}, in {hero.State}");
            // Drops what the previous swing raised, so the check at the end of the loop sees this
            // swing alone.
            hero.Heard.Clear();
            hero.RunUntilHeard("_ComboPosible");
            // Has to come after the window event, whose reaction has just set this to false; a
            // press made earlier would be lost.
            pressed = true;
            // Steps wrap through the remainder: 1 gives 2, and 4 gives 4 % 4 + 1 = 1.
            a.SetInteger("ComboStep", step % 4 + 1);
            // The result is not checked here: if the swing never ends, the next round fails on its
            // missing state.
            hero.Stage.RunUntil(() => hero.State != $"Attack{step}", 1);
            Assert.Equal(["_ComboPosible", "_StrikePoint"], hero.Heard.Where(n => n is "_ComboPosible" or "_StrikePoint"));
        }

        // Without a further press the swing ends and he stands at guard again.
        pressed = false;
        Assert.True(hero.Stage.RunUntil(() => hero.State == "Idle", 1));
        Assert.Contains("_EndAttack", hero.Heard);
        hero.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(1, "SpecialAttack1")]
    [InlineData(2, "SpecialAttack2")]
    [InlineData(3, "SpecialAttack3")]
    [InlineData(4, "SpecialAttack4")]
    [InlineData(5, "SpecialAttack5")]
    [InlineData(7, "GrabAttack")]
    public void EachSpecialPlaysItsStateStrikesAndEndsItself(int special, string state)
    {
        var hero = new HeroFigure();
        // IsAttacking stays true to the end of this test, so clearing SpecialAttack is the one
        // parameter change between the start and the return to Idle.
        hero.React("_EndSpecialAttack", () => hero.Animator.SetInteger("SpecialAttack", 0));
        hero.Animator.SetBool("IsAttacking", true);
        hero.Animator.SetInteger("SpecialAttack", special);
        hero.Stage.RunFrame();
        Assert.Equal(state, hero.State);

        Assert.True(hero.Stage.RunUntil(() => hero.State == "Idle", 1.5), $"{state} did not end");
        // Special 2 raises an extra _SAPreStrike before its hit, and 7 opens no combo window.
        string[] expected = special switch
        {
            2 => ["_SAComboPossible", "_SAPreStrike", "_StrikePoint", "_EndSpecialAttack"],
            7 => ["_StrikePoint", "_EndSpecialAttack"],
            _ => ["_SAComboPossible", "_StrikePoint", "_EndSpecialAttack"],
        };
        // The two filtered names may come at any point. Everything else must match in order and
        // number, so a second strike or a stray footstep fails.
        Assert.Equal(expected, hero.Heard.Where(n => n is not ("preAttack" or "_SpecialAttackReset")));
        hero.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(11, "HeroHalfBlock")]
    [InlineData(12, "HeroKnock1")]
    [InlineData(141, "HeroKnock1")]
    [InlineData(63, "HeroKnock1")]
    [InlineData(101, "HeroFullBlock")]
    [InlineData(52, "HeroKneesStandUp")]
    public void AKnockCodeInterruptsAnySwingAndItsClipEndsIt(int code, string state)
    {
        var hero = new HeroFigure();
        // The clip announces its end but leaves the code in place; this puts it back to 0, as the
        // gameplay rule does.
        hero.React("_KnockReset", () => hero.Animator.SetInteger("PlayerKnocks", 0));
        hero.Animator.SetBool("IsAttacking", true);
        hero.Animator.SetInteger("ComboStep", 1);
        // Gets him into the middle of a swing first, so the knock has something to interrupt.
        hero.Stage.RunFor(0.1);
        Assert.Equal("Attack1", hero.State);

        hero.Animator.SetInteger("PlayerKnocks", code);
        hero.Animator.SetBool("IsAttacking", false);
        hero.Stage.RunFrame();
        Assert.Equal(state, hero.State);
        hero.Heard.Clear();
        Assert.True(hero.Stage.RunUntil(() => hero.State == "Idle", 1.5), $"{state} did not end");
        // Heard was cleared after the knock took over, so this also shows that the broken-off
        // swing raises no late _StrikePoint or _EndAttack.
        Assert.Equal(["_CancelKnock", "_KnockReset"], hero.Heard);
        hero.Log.AssertNoErrors();
    }

    [Fact]
    public void DeathKneelsAsksReviveOrDieStaysDownAndStandsUpOnRevive()
    {
        var hero = new HeroFigure();
        // Answers the question with code 51, which must leave him kneeling; only the later 52
        // raises him.
        hero.React("_ReviveorDie", () => hero.Animator.SetInteger("PlayerKnocks", 51));
        // Dead is cleared by the end of the stand-up clip, so the change from kneeling to standing
        // up happens while Dead is still true.
        hero.React("_KnockReset", () =>
        {
            hero.Animator.SetInteger("PlayerKnocks", 0);
            hero.Animator.SetBool("Dead", false);
        });
        hero.Animator.SetInteger("PlayerKnocks", 50);
        hero.Animator.SetBool("Dead", true);
        hero.Stage.RunFrame();
        Assert.Equal("Hero IntoKnees", hero.State);

        hero.RunUntilHeard("_ReviveorDie");
        // Three more seconds on the ground show that the kneeling state neither times out nor asks
        // a second time.
        hero.Stage.RunFor(3);
        Assert.Equal("Hero IntoKnees", hero.State);
        Assert.Single(hero.Heard, "_ReviveorDie");

        // A dash or a stray movement while dead changes nothing; the revive stands him up.
        hero.Animator.SetBool("IsDashing", true);
        hero.Stage.RunFrame();
        hero.Animator.SetBool("IsDashing", false);
        Assert.Equal("Hero IntoKnees", hero.State);
        hero.Animator.SetInteger("PlayerKnocks", 52);
        hero.Stage.RunFrame();
        Assert.Equal("HeroKneesStandUp", hero.State);
        Assert.True(hero.Stage.RunUntil(() => hero.State == "Idle", 1.5));
        hero.Log.AssertNoErrors();
    }

    [Fact]
    public void HeWalksLocksOnStrafesBacksAwayAndDashesOutOfASwing()
    {
        var hero = new HeroFigure();
        Animator a = hero.Animator;
        a.SetFloat("HorizontalMovement", 1);
        a.SetBool("IsMoving", true);
        a.SetBool("FacingDir", true);
        hero.Stage.RunFor(0.55);
        Assert.Equal("Walk", hero.State);
        // The third sound is the first foot again, so the walk has looped within 0.55 seconds.
        Assert.Equal(["FootStepSound1", "FootStepSound2", "FootStepSound1"], hero.Heard);

        a.SetBool("TargetOn", true);
        hero.Stage.RunFrame();
        Assert.Equal("LockOnWalk", hero.State);
        // Movement stays to the right while the facing flips, which turns the strafe into backing
        // away.
        a.SetBool("FacingDir", false);
        hero.Stage.RunFrame();
        Assert.Equal("LockOnWalkBack", hero.State);

        a.SetBool("IsAttacking", true);
        a.SetInteger("ComboStep", 1);
        hero.Stage.RunFor(0.1);
        Assert.Equal("Attack1", hero.State);
        // Removes the swing's events, leaving the dash sound as the only one expected.
        hero.Heard.Clear();
        a.SetBool("IsDashing", true);
        a.SetBool("IsAttacking", false);
        hero.Stage.RunFor(0.05);
        Assert.Equal("Dash", hero.State);
        Assert.Equal(["PlayDashSound"], hero.Heard);
        a.SetBool("IsDashing", false);
        a.SetBool("IsMoving", false);
        // HorizontalMovement is still 1 and TargetOn still true, so Idle depends on the two bools
        // just cleared.
        hero.Stage.RunFor(0.05);
        Assert.Equal("Idle", hero.State);
        hero.Log.AssertNoErrors();
    }

    [Fact]
    public void TheBowDrawsHoldsAndShootsOncePerRelease()
    {
        var hero = new HeroFigure("hero_bow");
        Animator a = hero.Animator;
        a.SetBool("Pulling", true);
        hero.Stage.RunFor(1);
        Assert.Equal("BowPull", hero.State);
        a.SetBool("Pulling", false);
        a.SetBool("Released", true);
        // Bound before the next frame runs, so it is in place when the shot ends. With Released
        // cleared he goes back to taking an arrow, and a single _ShootPoint is recorded.
        hero.React("_AfterShoot", () => a.SetBool("Released", false));
        Assert.True(hero.Stage.RunUntil(() => hero.State == "BowAttack Take Arrow", 1));
        Assert.Equal(["_ShootPoint", "_AfterShoot"], hero.Heard);
        hero.Log.AssertNoErrors();
    }

    /// <summary>
    /// The cases come from the clips themselves, so a new clip with a _StrikePoint is tested
    /// without being listed.
    /// </summary>
    public static TheoryData<string> Strikes() =>
        [.. HeroFigure.Set.Clips.Values.Where(c => c.Events.ToArray().Any(e => e.Name == "_StrikePoint")).Select(c => c.Name).Order()];

    [Theory]
    [MemberData(nameof(Strikes))]
    public void TheSwingsArcCoversItsStrikeCircleAtTheStrikeFrame(string clipName)
    {
        AnimationClip clip = HeroFigure.Set.Clips[clipName];
        float strike = clip.Events.ToArray().First(e => e.Name == "_StrikePoint").Time;
        var pose = new Pose(HeroFigure.Binding);
        int slash = HeroFigure.Set.Rig.BoneIndex("slash");
        foreach (RigView view in Enum.GetValues<RigView>())
        {
            // A strike at 0.25 must show no arc at 0.1. Strikes at 0.2 or earlier are exempt, as
            // the arc may need to be visible almost from the clip's start.
            Assert.False(Arc(pose, clip, view, strike - 0.15f, slash) is not null && strike > 0.2f, $"{clipName} {view}: arc shown long before the strike");
            DrawItem arc = Arc(pose, clip, view, strike, slash) ?? throw new Xunit.Sdk.XunitException($"{clipName} {view}: no arc at the strike");

            // "In front" is ahead in the side view, down the screen from the front and up it from behind.
            Vector2 ahead = view switch { RigView.Front => -Vector2.UnitY, RigView.Back => Vector2.UnitY, _ => Vector2.UnitX };
            // From the body centre at (0, 0.6) the side view tests (0.8, 0.6), (1, 0.6) and (1.2,
            // 0.6); the front view goes down to (0, -0.6), the back view up to (0, 1.8).
            foreach (float reach in new[] { 0.8f, 1.0f, 1.2f })
            {
                Vector2 point = BodyCentre + (ahead * reach);
                Assert.True(Covers(arc, point), $"{clipName} {view}: the arc misses {point} at {strike}s");
            }
        }
    }

    [Fact]
    public void TheBowShowsOnlyWithTheBowAndTheSwordOnlyWithoutIt()
    {
        var pose = new Pose(HeroFigure.Binding);
        int bow = HeroFigure.Set.Rig.BoneIndex("bow");
        int sword = HeroFigure.Set.Rig.BoneIndex("sword");
        // Membership is by use: a clip that any bow state plays counts as a bow clip.
        var bowClips = HeroFigure.Set.Controller("hero_bow").States.SelectMany(s => s.Clips()).ToHashSet();
        foreach (AnimationClip clip in HeroFigure.Set.Clips.Values)
        {
            foreach (RigView view in Enum.GetValues<RigView>())
            {
                // Samples the clip in sixths, which needs a length above zero for the loop to
                // advance.
                for (float t = 0; t <= clip.Length; t += clip.Length / 6)
                {
                    pose.Sample(clip, t, view, false);
                    bool withBow = bowClips.Contains(clip);
                    Assert.True(pose.IsVisible(bow) == withBow && pose.IsVisible(sword) != withBow, $"{clip.Name} {view} at {t}s");
                }
            }
        }
    }

    // The arcs are drawn round this point above the feet, where the hero's strike circles are placed.
    private static readonly Vector2 BodyCentre = new(0, 0.6f);

    /// <summary>
    /// Gives the slash as drawn at that time, or null when it is hidden or its tint is at most half
    /// opaque, so a faded arc counts as not shown. Times before the clip's start are read at 0.
    /// </summary>
    private static DrawItem? Arc(Pose pose, AnimationClip clip, RigView view, float time, int slash)
    {
        pose.Sample(clip, Math.Max(0, time), view, false);
        if (!pose.IsVisible(slash) || pose.TintOf(slash).A <= 0.5f)
        {
            return null;
        }

        var list = new DrawList();
        // Drawn at the origin, unturned and unscaled, so the item's position can be compared
        // directly with points around BodyCentre.
        PoseDrawing.Submit(list, pose, Vector2.Zero, 0f, Vector2.One, false, Color.White, 0, 0, 0f);
        // Draw items are told apart by their place in the atlas, so the slash is found by its
        // picture's source corner.
        return list.Items.ToArray().First(i => i.SourceX == pose.PieceOf(slash)!.X && i.SourceY == pose.PieceOf(slash)!.Y);
    }

    /// <summary>
    /// Tests the picture's rectangle, not its opaque pixels, with edges included. Expects an
    /// unflipped item, which Arc provides by sampling unmirrored.
    /// </summary>
    private static bool Covers(DrawItem item, Vector2 point)
    {
        // Turns the point back by the item's rotation, so the box test can use straight axes: for
        // an item at 90 degrees, an offset of (0, 1) becomes (1, 0).
        float radians = -item.Rotation * MathF.PI / 180f;
        Vector2 d = point - item.Position;
        var local = new Vector2((d.X * MathF.Cos(radians)) - (d.Y * MathF.Sin(radians)), (d.X * MathF.Sin(radians)) + (d.Y * MathF.Cos(radians)));
        // The pivot is a fraction from the left and top edges, with Y pointing up. A 2 by 1 item
        // with pivot (0.25, 0.5) spans X from -0.5 to 1.5 and Y from -0.5 to 0.5.
        float left = -item.Pivot.X * item.Size.X;
        float top = item.Pivot.Y * item.Size.Y;
        return local.X >= left && local.X <= left + item.Size.X && local.Y <= top && local.Y >= top - item.Size.Y;
    }
}
