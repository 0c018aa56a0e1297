/*
 * Checks what the troll's sprite carries after hits and after death: the arrows stuck in it, the
 * body itself and the fading bars. Arrows are planted by calling StickArrowsInst on the head or
 * torso collider, and from either one they become children of the same StuckArrows object, where
 * the tests count them.
 */
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Tests.Gameplay.Enemies.Range;

public sealed class TrollLookTests
{
    [Fact]
    public void ArrowsStuckInTheCorpseGoBackToTheirPoolAsTheyCome()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyArrowCollision torso = range.Troll.FindChild("RangeColliders")!.FindChild("Torso")!.Get<EnemyArrowCollision>()!;
        Transform stuck = range.Troll.FindChild(TrollTemplate.SpriteName)!.FindChild("StuckArrows")!.Transform;
        torso.StickArrowsInst(range.Troll.Position, 0f);
        torso.StickArrowsInst(range.Troll.Position, 30f);
        Assert.Equal(2, stuck.Children.Count);

        range.TrollSide.TakeDamage(range.TrollSide.enemyHpMax);
        range.Stage.RunFrame();
        Assert.True(range.TrollLook.died);
        Assert.Empty(stuck.Children);

        // One more lands in the body where it lies: it is cleared on the next frame.
        torso.StickArrowsInst(range.Troll.Position, 0f);
        Assert.Single(stuck.Children);
        range.Stage.RunFrame();
        Assert.Empty(stuck.Children);
    }

    [Fact]
    public void DestroyLastStuckArrowReturnsOnlyTheNewestOfAFreshBatch()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        Transform stuck = range.Troll.FindChild(TrollTemplate.SpriteName)!.FindChild("StuckArrows")!.Transform;
        // With nothing stuck yet the call must do no harm: it may not throw, and the list stays
        // empty.
        range.TrollLook.DestroyLastStuckArrow();
        Assert.Empty(range.TrollLook.stuckArrowList);

        EnemyArrowCollision head = range.Troll.FindChild("RangeColliders")!.FindChild("Head")!.Get<EnemyArrowCollision>()!;
        for (int i = 0; i < 3; i++)
        {
            head.StickArrowsInst(range.Troll.Position, i * 10f);
        }

        // New arrows are added at the end, so the last child is the newest. It is picked before
        // the call, since afterwards it may no longer be found here.
        SceneObject newest = stuck.Children[^1].Object;
        range.TrollLook.DestroyLastStuckArrow();
        Assert.False(newest.ActiveSelf);
        Assert.Equal(2, range.TrollLook.stuckArrowList.Count);
    }

    [Fact]
    public void ADeadTrollKeepsItsBodyWhileTheBarsFade()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        EnemyPassiveCombat side = range.TrollSide;
        side.TakeDamage(side.enemyHpMax);
        range.Stage.RunFor(3);
        // The fade is only required to be past halfway after three seconds, while the sprite must
        // still be active.
        Assert.True(range.TrollLook.healthBackground!.Color.A < 0.5f);
        Assert.True(range.Troll.FindChild(TrollTemplate.SpriteName)!.ActiveSelf);
    }
}
