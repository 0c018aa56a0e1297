/*
 * Follows a dash from key press to landing: the short hold, the jump to its target, the stamina
 * cost and the layers that stop colliding meanwhile. The tests wait for isDashing to rise and then
 * to fall, and measure between those two moments. Starting from known ground keeps walls out of
 * the way, except in the test that dashes at one on purpose.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Player.Movement;

public sealed class DashTests
{
    /// <summary>
    /// Tolerance for the distance travelled, about one step of walking.
    /// </summary>
    private const float WalkStep = 0.07f;

    public static TheoryData<bool, Key?, float, float> Dashes => new()
    {
        // lock-on, held key, expected x travel, expected y travel
        { false, Key.D, PlayerMovementTopDown2D.DashDistance, 0f },
        { true, Key.D, PlayerMovementTopDown2D.ShortDashDistance, 0f },
        { false, Key.S, 0f, -PlayerMovementTopDown2D.DashDistance },

        // Standing still after facing east: a short hop back.
        { false, null, -PlayerMovementTopDown2D.ShortDashDistance, 0f },
    };

    [Theory]
    [MemberData(nameof(Dashes))]
    public void ADashHoldsTheHeroAMomentThenMovesItAtOnceAndCostsStaminaAtItsEnd(bool lockOn, Key? held, float dx, float dy)
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        // Turns the hero east. The case with no held key relies on it, since its hop goes
        // backwards, to negative x.
        hero.Tap(Key.D);
        if (lockOn)
        {
            // The enemy stands north while the dash goes east, so the locked dash must be shorter
            // yet still follow the key, not the target.
            hero.PlaceEnemy(hero.Position + new Vector2(0f, 3f));
            hero.RunScan();
            hero.Tap(Key.Q);
            Assert.True(hero.Targeting.targetingOn);
        }

        if (held is Key key)
        {
            hero.Press(key);
        }

        hero.Tap(Key.LeftShift);
        Assert.True(hero.RunUntil(() => hero.Movement.isDashing, within: 0.1));
        // While dashing the hero passes through enemies; the same check near the end makes sure
        // the collision is restored.
        Assert.False(hero.Stage.Physics.LayersCollide(Layers.Player, Layers.Enemies));
        if (held is Key down)
        {
            // Let go before measuring, so that walking adds nothing to the dash's travel.
            hero.Release(down);
        }

        Vector2 start = hero.Position;
        float stamina = hero.Movement.staminaAmount;
        hero.RunFor(0.05);
        // The dash is on but the hero has not moved at all yet; the whole distance comes after
        // this hold.
        Assert.Equal(start, hero.Position);

        Assert.True(hero.RunUntil(() => !hero.Movement.isDashing, within: 0.3));
        Assert.True(Vector2.Distance(hero.Movement.dashPosition, hero.Position) < 0.001f);

        // The step that arms the dash still walks, so a walking dash lands a step's walk short of its length.
        Vector2 travelled = hero.Position - start;
        Assert.Equal(dx, travelled.X, WalkStep);
        Assert.Equal(dy, travelled.Y, WalkStep);
        // The stamina was read after the dash began, so the cost must fall between then and the
        // end. The tolerance of 1 leaves room for stamina that grows back.
        Assert.Equal(stamina - PlayerMovementTopDown2D.DashStamina, hero.Movement.staminaAmount, 1f);
        Assert.True(hero.Stage.Physics.LayersCollide(Layers.Player, Layers.Enemies));
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void AWallStopsADashAtItsSurfaceAndTheHeroEndsOutsideIt()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(new Vector2(2f, 12f));
        // Measured from the starting place before the dash, so the expected stop does not depend
        // on where the hero ends up.
        float wall = hero.WallSurface(hero.Position, -Vector2.UnitX).X;
        hero.Press(Key.A);
        hero.Tap(Key.LeftShift);
        hero.Release(Key.A);
        Assert.True(hero.RunUntil(() => hero.Movement.isDashing, within: 0.2));
        Assert.True(hero.RunUntil(() => !hero.Movement.isDashing, within: 0.3));
        hero.RunFor(0.1);

        // The whole body stops short of the wall, by the dash's skin, not only its feet.
        Assert.InRange(hero.HeroBox().Min.X, wall - 0.02f, wall + PlayerMovementTopDown2D.DashWallSkin + 0.03f);
    }

    [Fact]
    public void WithTooLittleStaminaTheRequestIsDroppedNotKept()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        // Just short of what a dash costs, so the stamina recovers past the cost within the second
        // waited below.
        hero.Movement.staminaAmount = 29.5f;
        hero.Press(Key.D);
        hero.Tap(Key.LeftShift);
        hero.RunFor(0.05);

        Assert.False(hero.Movement.dashButtonTriggered);
        Assert.False(hero.RunUntil(() => hero.Movement.isDashing, within: 1.0));
        // Shows the wait was long enough: a request that had been kept could have been paid for by
        // now.
        Assert.True(hero.Movement.staminaAmount > PlayerMovementTopDown2D.DashStamina);
    }
}
