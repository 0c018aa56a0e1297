/*
 * Tests the boss's two magic attacks, the area under its feet and the flying shot, with the hero
 * taking real damage. Each test plays the intro, puts the boss on the west floor and uses FaceOff
 * to make the wanted attack the next choice. The timing is then checked against the constants of
 * the attack, so the order of the waits matters.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Enemies.Boss;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

public sealed class BossMagicTests
{
    [Fact]
    public void TheMagicAreaWaitsForReachShowsAtTheBossFeetWarnsAndHurtsOnceWhenItErupts()
    {
        using var hall = new BossHall();
        hall.IntroToBattle();
        hall.BossObject.Position = BossHall.WestFloor;
        // Round one's third step is the magic area, hence 2 as the step before. Six units is out
        // of reach, so the boss must approach first.
        hall.FaceOff(BossHall.WestFloor + new Vector2(6f, 0f), round: 1, stepBefore: 2);
        hall.Stage.RunFor(0.2);
        Assert.Equal(QGCombat.ChoosenCombat.SpecialAttack1, hall.Fight.choosenCombat);
        Assert.Equal(hall.Ai.speedFactor * QGCombat.AreaApproachSpeed, hall.Ai.speed);
        Assert.False(hall.Fight.magicArea1!.ActiveSelf);

        hall.MoveHeroTo(hall.BossObject.Position + new Vector2(1.2f, 0f));
        Assert.True(hall.Fight.magicArea1.ActiveSelf);
        Assert.Equal(QGCombat.MagicAreaSpecial, hall.ComboTimer.specialAttack);
        Assert.True(Vector2.Distance(hall.Fight.magicArea1.Position, hall.BossObject.Position) < 0.01f);
        int health = hall.Combat.healthAmount;
        // MoveHeroTo has already used up to 0.1 seconds of the warning, so this stops shortly
        // before the eruption.
        hall.Stage.RunFor(QGMagicSpawn.WarningSeconds - 0.3);
        Assert.Equal(health, hall.Combat.healthAmount);

        Assert.True(hall.Game.RunUntil(() => hall.Combat.healthAmount < health, within: 0.6));
        // The hero stays in the area for another second; equal health shows that one eruption
        // hurts once.
        int afterBlow = hall.Combat.healthAmount;
        hall.Stage.RunFor(1);
        Assert.Equal(afterBlow, hall.Combat.healthAmount);
        Assert.True(hall.Game.RunUntil(() => !hall.Fight.magicArea1.ActiveSelf, within: QGCombat.MagicAreaSeconds));
    }

    [Fact]
    public void TheMagicShotIsCastFromAfarHitsTheHeroAndEndsAtTheWall()
    {
        using var hall = new BossHall();
        hall.IntroToBattle();
        hall.BossObject.Position = BossHall.WestFloor;
        // Round two's fourth step is the magic shot, hence 3 as the step before.
        hall.FaceOff(BossHall.WestFloor + new Vector2(6f, 0f), round: 2, stepBefore: 3);
        int health = hall.Combat.healthAmount;
        Assert.True(hall.Game.RunUntil(() => hall.Fight.onMagicShoot, within: 2));
        Assert.Equal(0f, hall.Ai.speed);

        Assert.True(hall.Game.RunUntil(() => hall.Fight.magicProjectile!.ActiveSelf, within: 0.1));
        double launched = hall.Stage.Clock.Time;
        Assert.True(hall.Game.RunUntil(() => !hall.Fight.magicProjectile!.ActiveSelf, within: QGCombat.MagicShotSeconds));
        Assert.True(hall.Stage.Clock.Time - launched < 1.5);
        Assert.False(hall.Fight.onMagicShoot);
        // The hero stood near x 59, so ending beyond 75 shows that the shot flew on after hitting
        // him.
        Assert.True(hall.Fight.magicProjectile!.Position.X > 75f);
        Assert.True(hall.Combat.healthAmount < health);

        // No later aim of the flight sends it on again.
        hall.Stage.RunFor(1);
        Assert.False(hall.Fight.magicProjectile.ActiveSelf);
    }

    [Fact]
    public void AHeroWhoReadsTheShotsWindUpDashesThroughItUnhurt()
    {
        using var hall = new BossHall();
        hall.IntroToBattle();
        hall.BossObject.Position = BossHall.WestFloor;
        hall.FaceOff(BossHall.WestFloor + new Vector2(6f, 0f), round: 2, stepBefore: 3);
        int health = hall.Combat.healthAmount;

        // The staff goes up; near the end of the wind-up the hero dashes at the boss, through the shot's path.
        Assert.True(hall.Game.RunUntil(() => hall.ComboTimer.specialAttack == QGCombat.MagicShotSpecial, within: 2));
        // The shot must still be unfired here and come within the next 0.2 seconds, so the dash
        // starts just ahead of it. A longer wait would have the hero dash too late.
        hall.Stage.RunFor(0.65);
        Assert.False(hall.Fight.onMagicShoot);
        // The hero stands east of the boss, so A carries him west, towards the shot.
        hall.Game.Press(Key.A);
        hall.Game.Tap(Key.LeftShift);
        Assert.True(hall.Game.RunUntil(() => hall.Fight.onMagicShoot, within: 0.2));
        hall.Stage.RunFor(0.3);
        hall.Game.Release(Key.A);
        // Without this, unchanged health could also mean that the shot had not reached him yet.
        Assert.True(hall.Fight.magicProjectile!.Position.X > hall.Hero.Position.X, "the shot is past the hero");
        Assert.Equal(health, hall.Combat.healthAmount);
    }
}
