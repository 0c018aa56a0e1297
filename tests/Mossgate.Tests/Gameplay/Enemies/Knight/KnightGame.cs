using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Gameplay.World.Collectables;

namespace Mossgate.Tests.Gameplay.Enemies.Knight;

/// <summary>The real game in the Arena, with knights placed in the open west field where nothing else reaches.</summary>
internal sealed class KnightGame : IDisposable
{
    /// <summary>Open field, far from the Arena's own enemies.</summary>
    public static readonly Vector2 HeroSpot = new(8f, 8f);

    public KnightGame(ulong seed = 1)
    {
        Game = TestGame.In(ArenaScene.SceneName, seed);
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Targeting = Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        Stage.RunFor(0.1);
        Hero.Position = HeroSpot;
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerCombat Combat { get; }

    public TargetingSystem Targeting { get; }

    public PlayerMovementTopDown2D Movement { get; }

    /// <summary>A knight placed east of the hero, risen from its spawn.</summary>
    public EnemyBCombat Place(Vector2 offset, bool spawn = true, bool timedAi = false)
    {
        SceneObject knight = KnightTemplate.Template.Create(Stage, HeroSpot + offset);
        knight.Get<EnemyAi>()!.aiPerformance = timedAi;
        knight.Get<EnemyBCombat>()!.desactivateCorpse = false;
        Targeting.AddEnemiesToTargeting(knight);
        EnemyBCombat combat = knight.Get<EnemyBCombat>()!;
        if (spawn)
        {
            Stage.RunFrame();
            Assert.True(Game.RunUntil(() => combat.enemyAiScript!.spawnDone, within: EnemyAi.SpawnSeconds + 1));
        }

        return combat;
    }

    /// <summary>A knight fighting the hero: in the combat state and in reach.</summary>
    public EnemyBCombat InCombat(Vector2 offset, bool timedAi = false)
    {
        EnemyBCombat knight = Place(offset, timedAi: timedAi);
        Assert.True(Game.RunUntil(() => knight.enemyAiScript!.enemyState == EnemyAi.AiState.Combat, within: 5), $"{knight.enemyAiScript!.enemyState}");
        return knight;
    }

    /// <summary>A knight fighting the hero that starts no attack of its own, as the developer tools leave it.</summary>
    public EnemyBCombat Passive(Vector2 offset)
    {
        EnemyBCombat knight = Place(offset);
        knight.canFight = false;
        knight.attackAction = [100f, 0f, 0f];
        knight.combatAction = [100f, 0f, 0f];
        knight.choosenCombat = EnemyBCombat.ChoosenCombat.Attack;
        Assert.True(Game.RunUntil(() => knight.enemyAiScript!.enemyState == EnemyAi.AiState.Combat, within: 5), $"{knight.enemyAiScript!.enemyState}");
        return knight;
    }

    /// <summary>The hero's sword reaches the knight with the given kind of blow; the knight reads it in its next step.</summary>
    public void Strike(EnemyBCombat knight, int kind = 0)
    {
        Combat.specialAttack = kind;
        knight.enemyAiScript!.GetHit();
        Stage.RunFor(0.03);
    }

    public const string PrefabsManager = Mossgate.Gameplay.Core.Pools.PoolObjects.PrefabsManager;

    /// <summary>The pooled loot lying in the level.</summary>
    public List<Collectable> ActiveLoot()
    {
        var found = new List<Collectable>();
        Stage.Find(PrefabsManager)?.GetAllInChildren(found);
        return found;
    }

    public static Animator AnimatorOf(EnemyBCombat knight) => knight.EnemyRenderer!.Get<Animator>()!;

    public static EnemyBRenderer RendererOf(EnemyBCombat knight) => knight.EnemyRenderer!.Get<EnemyBRenderer>()!;

    public static EnemiesComboSystem ComboOf(EnemyBCombat knight) => knight.enemiesComboSystemScript!;

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }
}
