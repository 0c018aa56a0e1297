using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

/// <summary>The real game in the Arena's north-east hall: the hero, the crystal knight and its scene.</summary>
internal sealed class BossHall : IDisposable
{
    /// <summary>Inside the hall's door, in the boss scene's area.</summary>
    public static readonly Vector2 InTheDoor = new(45f, 24f);

    /// <summary>Open floor in the west of the hall, between the pillars and far from the creatures' corner.</summary>
    public static readonly Vector2 WestFloor = new(53f, 24f);

    public BossHall(ulong seed = 1)
    {
        Game = TestGame.In(ArenaScene.SceneName, seed);
        Bind();
        Stage.RunFrame();
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; private set; } = null!;

    public PlayerCombat Combat { get; private set; } = null!;

    public PlayerMovementTopDown2D Movement { get; private set; } = null!;

    public SceneObject BossObject { get; private set; } = null!;

    public QGCombat Fight { get; private set; } = null!;

    public EnemyAi Ai { get; private set; } = null!;

    public EnemiesComboSystem ComboTimer { get; private set; } = null!;

    public QGRenderer Look { get; private set; } = null!;

    public BossSceneTrigger Scene { get; private set; } = null!;

    public float Gap => Vector2.Distance(Hero.Position, BossObject.Position);

    /// <summary>Finds the parts again, as after a reload.</summary>
    public void Bind()
    {
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        BossObject = Stage.Find(BossTemplate.ObjectName)!;
        Fight = BossObject.Get<QGCombat>()!;
        Ai = BossObject.Get<EnemyAi>()!;
        ComboTimer = BossObject.Get<EnemiesComboSystem>()!;
        Look = BossObject.FindChild(BossTemplate.SpriteName)!.Get<QGRenderer>()!;
        Scene = Stage.Find(BossSceneTemplate.ObjectName)!.Get<BossSceneTrigger>()!;
    }

    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    /// <summary>Walks into the door, waits out the white fade, and goes on from the intro comic to the battle.</summary>
    public void IntroToBattle()
    {
        MoveHeroTo(InTheDoor);
        Assert.True(Game.RunUntil(() => Scene.interacted, within: BossSceneTrigger.FadeSeconds + 0.5));
        Game.Click("ScreenButton");
        Game.Click("SkipButton");
        Assert.True(Game.RunUntil(() => Movement.playerState == PlayerMovementTopDown2D.State.Normal, within: 0.5));
        Stage.RunFor(BossSceneTrigger.MusicDelaySeconds + BossSceneTrigger.PlaceDelaySeconds + 0.1);
    }

    /// <summary>The boss is ready to act: its state machine fights, its next action is chosen now.</summary>
    public void FaceOff(Vector2 heroAt, int round, int stepBefore)
    {
        Fight.battleRound = round;
        Fight.combatAction = stepBefore;
        Fight.canChoose = true;
        Ai.enemyState = EnemyAi.AiState.Combat;
        Hero.Position = heroAt;
    }

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }
}
