/*
 * Checks the boss's health bar against its health, before the battle and through two equal hits.
 * The first hit lands before the intro and must not show; the second is timed against the damaged
 * part's delay and drain.
 */
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Enemies.Boss;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

public sealed class BossBarTests
{
    [Fact]
    public void TheBarShowsNothingBeforeTheFightAndAfterAHitTheDamagedPartJumpsHalfwayWaitsAndDrains()
    {
        using var hall = new BossHall();
        UiImage health = hall.Look.TargetHealthBar!;
        UiImage damaged = hall.Look.TargetDamagedBar!;
        hall.Combat.specialAttack = 0;
        hall.Fight.GetHit();
        hall.Stage.RunFor(0.2);
        Assert.Equal((1f, 1f), (health.FillAmount, damaged.FillAmount));

        hall.IntroToBattle();
        hall.Stage.RunFor(0.1);
        float lost = 1f - (hall.Fight.enemyHp / hall.Fight.enemyHpMax);
        Assert.Equal(1f - lost, health.FillAmount, 4);
        Assert.Equal(1f - lost, damaged.FillAmount, 4);

        // A second hit of the same size: the damaged part keeps half the new gap, then drains after its delay.
        hall.Fight.GetHit();
        // If one hit takes 0.1, health now shows 0.8 and the damaged part 0.85, halfway down from
        // 0.9.
        Assert.Equal(1f - (2f * lost), health.FillAmount, 4);
        Assert.Equal(1f - (1.5f * lost), damaged.FillAmount, 4);
        hall.Stage.RunFor(QGRenderer.DAMAGED_BAR_FADE_TIMER_MAX - 0.1);
        Assert.Equal(1f - (1.5f * lost), damaged.FillAmount, 4);
        // The first 0.1 ends the delay, half a hit then drains at the given rate, and 0.05 is
        // slack.
        hall.Stage.RunFor(0.1 + (0.5 * lost / QGRenderer.DamagedBarDrainRate) + 0.05);
        Assert.Equal(health.FillAmount, damaged.FillAmount, 4);
    }
}
