using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Melee;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Variant;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Enemies.Variant;

/// <summary>
/// The Prototypes scene with the hero brought beside the first earlier raider; the second stands down, and the
/// driven raiders stay far off unless a test fetches one.
/// </summary>
internal sealed class EarlierRaiderGame : IDisposable
{
    public EarlierRaiderGame(ulong seed = 1, float heroGap = 5f)
    {
        Game = TestGame.In(PrototypesScene.SceneName, seed);
        Hero = Game.Stage.Find(HeroTemplate.ObjectName)!;
        HeroCombat = Game.Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        SceneObject[] earlier = [.. Game.Stage.Roots.Where(r => r.Name == RaiderTemplate.EarlierObjectName)];
        Assert.Equal(2, earlier.Length);
        Raider = earlier[0];
        earlier[1].SetActive(false);
        Combat = Raider.Get<EnemyACombat2>()!;
        Ai = Raider.Get<EnemyAi2>()!;
        Combo = Raider.Get<EnemiesComboSystem>()!;
        SceneObject sprite = Raider.FindChild(RaiderTemplate.SpriteName)!;
        Renderer = sprite.Get<EnemyARenderer2>()!;
        Animator = sprite.Get<Animator>()!;
        Game.RunFor(0.1);
        Hero.Position = Raider.Position + new Vector2(-heroGap, 0f);
        Game.RunFor(0.1);
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerCombat HeroCombat { get; }

    public SceneObject Raider { get; }

    public EnemyACombat2 Combat { get; }

    public EnemyAi2 Ai { get; }

    public EnemiesComboSystem Combo { get; }

    public EnemyARenderer2 Renderer { get; }

    public Animator Animator { get; }

    public float Power => HeroCombat._attackPower;

    /// <summary>The first raider that the simple combat driver runs.</summary>
    public SceneObject Driven => Stage.Roots.First(r => r.Get<EnemyCombat>() is not null);

    /// <summary>Runs until the raider has risen and gone over to fighting.</summary>
    public void UntilCombat() =>
        Assert.True(Game.RunUntil(() => Ai.enemyState == EnemyAi2.AiState.Combat, within: 8), $"{Ai.enemyState}");

    /// <summary>A blow of the hero's kind <paramref name="kind"/>, handed to the hit side by a call, as nothing in the game does.</summary>
    public void CalledBlow(int kind)
    {
        HeroCombat.specialAttack = kind;
        Ai.gotHit = true;
        Combat.PassiveCombat();
        HeroCombat.specialAttack = 0;
    }

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }
}
