/*
 * Checks how an enemy's combo counter moves and how its attack state holds. Two tests drive a bare
 * EnemiesComboSystem through its public fields, with no stage behind it, so they see just its own
 * rules. The last runs a raider in an ArenaGame, where the attack animation has to open the
 * window, lock the aim and end the attack as time passes.
 */
using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

public sealed class ComboTimerTests
{
    [Fact]
    public void EachOpenWindowAdvancesTheComboUntilItWrapsPastItsLastStep()
    {
        var combo = new EnemiesComboSystem { maxCombo = 3, playerInRange = true };
        var steps = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            combo.Combo();
            steps.Add(combo.comboStep);
            // The window is opened by hand after each call. The first call needs none and gives 1;
            // the next three find it open and give 2, 3 and, past maxCombo, 0.
            combo.comboPosible = true;
        }

        Assert.Equal([1, 2, 3, 0], steps);

        // Without a window a further call changes nothing; out of reach it only marks the attack.
        combo.comboPosible = false;
        // The first call starts again from step 0 without a window; the second finds none open and
        // stays at 1.
        combo.Combo();
        combo.Combo();
        Assert.Equal(1, combo.comboStep);
        var far = new EnemiesComboSystem { maxCombo = 3 };
        far.Combo();
        Assert.Equal((true, 0), (far.isAttacking, far.comboStep));
    }

    [Fact]
    public void ARunningSpecialAttackKeepsItsKind()
    {
        var combo = new EnemiesComboSystem { cancelAttackPossible = true };
        combo.SpecialAttackBehaviour(2);
        // Set again so that the running attack, and not a missing flag, is what refuses the second
        // call. The flag must still be true afterwards.
        combo.cancelAttackPossible = true;
        combo.SpecialAttackBehaviour(1);
        Assert.Equal((2, true, true), (combo.specialAttack, combo.isAttacking, combo.cancelAttackPossible));
    }

    [Fact]
    public void TheRaidersClipsOpenTheWindowLockTheAimAndEndTheAttack()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        EnemiesComboSystem combo = arena.Raider.Get<EnemiesComboSystem>()!;
        Animator animator = arena.Raider.FindChild("EnemySprite")!.Get<Animator>()!;
        // It faces its next patrol point, straight south, while it stands.
        arena.Ai.targetPosition = arena.Ai.patrolPointB;
        combo.playerInRange = true;
        combo.Combo();

        Assert.True(arena.Game.RunUntil(() => combo.comboPosible, within: 1));
        Assert.Equal("Attack1", animator.CurrentStateName);
        Assert.Equal((false, true), (combo._canRotate, combo.attackDash));
        Assert.True(Vector2.Distance(new Vector2(0f, -1f), arena.Ai.lastDirection) < 0.01f, $"{arena.Ai.lastDirection}");
        // Enemies pass through each other while the attack runs, and collide again once it has
        // ended.
        Assert.False(EnemyLayers.EnemiesCollide(arena.Stage));

        Assert.True(arena.Game.RunUntil(() => combo.attackDamageOn, within: 0.5));
        Assert.True(arena.Game.RunUntil(() => !combo.isAttacking, within: 1));
        Assert.Equal((0, 0, true), (combo.comboStep, combo.specialAttack, combo._canRotate));
        Assert.True(EnemyLayers.EnemiesCollide(arena.Stage));
    }
}
