using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Collectables;
using Mossgate.Campaign.Templates.World.Traps;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// What a scene with enemies needs besides the enemies: their manager and the pools of their effects and drops.
/// Built before the map's objects, which take from these pools.
/// </summary>
public static class EnemyWorld
{
    public const string EnemyManagerName = PoolObjects.EnemyManager;

    public static void Build(Stage stage)
    {
        SceneObject manager = stage.Find(EnemyManagerName) ?? stage.Create(EnemyManagerName);
        if (manager.Get<EnemiesManager>() is null)
        {
            manager.Add<EnemiesManager>();
        }

        // The pool that dead enemies go back to, whether an encounter took them from it or the map placed them.
        if (manager.Get<EnemiesPooling>() is null)
        {
            manager.Add<EnemiesPooling>();
        }

        // Hit and spawn effects come from here; an empty kind shows no effect.
        ProjectilesPooling projectiles = HeroArrows.EnsurePool(stage);
        if (projectiles.Object.Get<EffectsPooling>() is null)
        {
            projectiles.Object.Add<EffectsPooling>();
        }

        // The enemies' drops and their coin effects.
        LootTemplates.EnsurePools(stage);

        // The enemies' summoning, hit, block and arrow effects.
        EnemyEffectTemplates.EnsurePools(stage);

        // The troll's club smash throws up its dust from the effects pool.
        TrollTemplate.EnsureEffects(stage);

        // The archers' arrows, the same the arrow traps shoot.
        EnemyArrowTemplate.EnsurePool(stage);
    }
}
