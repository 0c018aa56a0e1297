/*
 * Pins the values a hero has in a fresh Playground, before any blow: health, guard points,
 * protection, lives and potions, with no errors logged on the way.
 */
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Player.Health;

public sealed class HealthTests
{
    [Fact]
    public void TheHeroStartsWithFullHealthAndGuard()
    {
        using var fight = FightGame.InPlayground();
        fight.Game.Log.AssertNoErrors();
        Assert.Equal((100, 100, 2, 2, 1, 3), (fight.Combat.healthAmount, fight.Combat.healthMax, fight.Combat.defPoints, fight.Combat.protection, fight.Combat.currentLives, fight.Combat.hpPotionSpawn));
        fight.Game.Log.AssertNoErrors();
    }
}
