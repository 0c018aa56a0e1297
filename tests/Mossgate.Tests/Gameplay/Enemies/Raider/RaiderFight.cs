using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Tests.Gameplay.Enemies.Raider;

/// <summary>The Arena with only its plain raider left, risen from its spawn; blows are the hero's, read by the raider.</summary>
internal sealed class RaiderFight : IDisposable
{
    public RaiderFight(ulong seed = 1)
    {
        Arena = new ArenaGame(seed);
        var enemies = new List<SceneObject>();
        Arena.Stage.FindAllWithTag(Layers.EnemyTag, enemies);
        foreach (SceneObject enemy in enemies)
        {
            if (enemy != Arena.Raider)
            {
                enemy.SetActive(false);
            }
        }

        Arena.FinishSpawn();
        Raider = Arena.Raider.Get<EnemyACombat>()!;
        Combo = Arena.Raider.Get<EnemiesComboSystem>()!;
        Animator = Arena.Raider.FindChild(RaiderSprite)!.Get<Animator>()!;
    }

    public const string RaiderSprite = "EnemySprite";

    public ArenaGame Arena { get; }

    public EnemyACombat Raider { get; }

    public EnemiesComboSystem Combo { get; }

    public Animator Animator { get; }

    public EnemyAi Ai => Arena.Ai;

    public float Power => Arena.Combat._attackPower;

    /// <summary>The hero's blow of kind <paramref name="kind"/>, as its strike hands it over, read in the next step.</summary>
    public void Blow(int kind)
    {
        Arena.Combat.specialAttack = kind;
        Ai.GetHit();
        Assert.True(Arena.Game.RunUntil(() => !Ai.gotHit, within: 0.1));
        Arena.Combat.specialAttack = 0;
    }

    /// <summary>The hero stands just west of the raider, facing it.</summary>
    public void HeroAlongside(float gap = 1.2f)
    {
        Arena.MoveHeroTo(Arena.Raider.Position + new Vector2(-gap, 0f));
        Arena.Game.Hold(Key.D, 0.03);
        Arena.Hero.Position = Arena.Raider.Position + new Vector2(-gap, 0f);
    }

    public void Dispose() => Arena.Dispose();
}
