/*
 * Checks whom a sword strike reaches, and when. Setting attackDamageOn asks for a strike, a frame
 * carries it out, and the colliders found are left in enemiesToDamage. The strike's centre and
 * radius stay in attackArea and strikeRange afterwards, and a later strike may reuse them.
 */
using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Combat;

public sealed class StrikeTests
{
    [Fact]
    public void ASwingStrikesEveryEnemyColliderInItsCircleAndNothingBeyond()
    {
        using var fight = FightGame.InPlayground();
        fight.Movement.lastFaceDir = Vector2.UnitX;
        // Lets the attack point settle on the new facing before its position is used to place the
        // enemies.
        fight.RunFor(0.05);
        Vector2 point = fight.Combat.targetingSystemScript!.attackCollider!.Position;
        SceneObject near = fight.PlaceEnemyBody(point + new Vector2(1.2f, 0f), colliders: 2);
        SceneObject far = fight.PlaceEnemyBody(point + new Vector2(4f, 0f));

        fight.PressAttack();
        Assert.True(fight.RunUntil(() => fight.Combat.enemiesToDamage.Count > 0, 1.0));
        // The list holds colliders, not enemies, so a body with two of them appears twice.
        Assert.Equal([near, near], fight.Combat.enemiesToDamage.Select(c => c.Object));
        Assert.DoesNotContain(far, fight.Combat.enemiesToDamage.Select(c => c.Object));
        Assert.Equal(PlayerCombat.CloseStrikeRadius, fight.Combat.strikeRange);
        fight.Combat.ClosestEnemyHit();
        Assert.Equal(near, fight.Combat.closestEnemyHit);
    }

    [Fact]
    public void AStrikeDueOutsideASwingWaitsUntilTheHeroSwings()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.attackDamageOn = true;
        fight.RunFor(0.2);
        // The request is neither carried out nor dropped while no swing is on; it stays pending.
        Assert.True(fight.Combat.attackDamageOn);

        fight.Combat.isAttacking = true;
        // isAttacking is set by hand here, so the combat state is brought into line with it before
        // the frame.
        fight.Combat.CheckCombatState();
        fight.Stage.RunFrame();
        Assert.False(fight.Combat.attackDamageOn);
    }

    [Fact]
    public void TheHeavySpecialStrikesWhereAndAsWideAsTheStrikeBeforeIt()
    {
        using var fight = FightGame.InPlayground();
        SceneObject distant = fight.PlaceEnemyBody(fight.Hero.Position + new Vector2(5f, 0f));
        fight.Combat.specialAttack = 5;
        fight.Combat.attackDamageOn = true;
        fight.Stage.RunFrame();
        Assert.Equal((fight.Combat.targetingSystemScript!.attackAxis, PlayerCombat.SweepStrikeRadius), (fight.Combat.attackArea, fight.Combat.strikeRange));

        // Emptied so that a hit found below can only come from the second strike.
        fight.Combat.enemiesToDamage.Clear();
        fight.Combat.specialAttack = 1;
        fight.Combat.attackDamageOn = true;
        fight.Stage.RunFrame();
        // Special 1 keeps the sweep radius left by special 5, which is how it still reaches an
        // enemy five units from the hero.
        Assert.Equal(PlayerCombat.SweepStrikeRadius, fight.Combat.strikeRange);
        Assert.Contains(distant, fight.Combat.enemiesToDamage.Select(c => c.Object));
        Assert.Contains("sounds/heroSwing2", fight.Sounds.Started);
    }
}
