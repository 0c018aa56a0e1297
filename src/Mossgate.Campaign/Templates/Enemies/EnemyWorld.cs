using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>What a scene with enemies needs besides the enemies: their manager and the pools of their effects.</summary>
public static class EnemyWorld
{
    public const string EnemyManagerName = PoolObjects.EnemyManager;

    public static void Build(Stage stage)
    {
        stage.Create(EnemyManagerName).Add<EnemiesManager>();

        // Hit and spawn effects come from here; an empty kind shows no effect.
        ProjectilesPooling projectiles = HeroArrows.EnsurePool(stage);
        if (projectiles.Object.Get<EffectsPooling>() is null)
        {
            projectiles.Object.Add<EffectsPooling>();
        }
    }
}
