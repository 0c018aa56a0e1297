using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;
using Mossgate.Tests.Gameplay.World.Reactions;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

/// <summary>The real game in the Arena's south-east: the closed room and its gates, the yard, the ambush, the wake.</summary>
internal sealed class EncounterGame : IDisposable
{
    /// <summary>The way in from the field, west of the room's west gate.</summary>
    public static readonly Vector2 Corridor = new(41.7f, 8f);

    /// <summary>Inside the room, past its arena's edge.</summary>
    public static readonly Vector2 InRoom = new(47.5f, 8f);

    /// <summary>The yard, inside its open arena.</summary>
    public static readonly Vector2 InYard = new(66f, 5f);

    /// <summary>The strip north of the room, inside the ambush.</summary>
    public static readonly Vector2 InAmbush = new(47f, 14.8f);

    /// <summary>The strip south of the room, inside the wake trigger.</summary>
    public static readonly Vector2 InWake = new(45f, 1.2f);

    public EncounterGame(ulong seed = 1)
    {
        Game = TestGame.In(ArenaScene.SceneName, seed);
        Log = new TestLog(Stage.Log, wantsInfo: true);
        Sound = new RecordingSound(() => Stage.Clock.Time);
        AudioSystem.For(Stage).Device = Sound;
        Stage.RunFrame();
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public TestLog Log { get; }

    public RecordingSound Sound { get; }

    public SceneObject Hero => Stage.Find(HeroTemplate.ObjectName)!;

    public PlayerCombat Combat => Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;

    public TargetingSystem Targeting => Stage.Find(HeroTemplate.CombatName)!.Get<TargetingSystem>()!;

    public EnemiesPooling Pool => EnemiesPooling.In(Stage)!;

    public SceneObject Find(string name) => Stage.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    public EnemyWaveSystem Waves(string arena) => Find(arena).Get<EnemyWaveSystem>()!;

    public EnemyArena Arena(string arena) => Find(arena).Get<EnemyArena>()!;

    /// <summary>Whether the sound of that name was started, by its audio manager name.</summary>
    public int Played(string sound) => Sound.Started.Count(s => s.Clip.EndsWith("/" + sound, StringComparison.Ordinal) || s.Clip == sound);

    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    public bool RunUntil(Func<bool> condition, double within) => Stage.RunUntil(condition, within);

    public static EnemyAi Ai(SceneObject enemy) => enemy.Get<EnemyAi>()!;

    /// <summary>Every listed enemy dies at once, through the death every family ends in.</summary>
    public static void KillAll(IEnumerable<SceneObject> enemies)
    {
        foreach (SceneObject enemy in enemies.ToList())
        {
            Ai(enemy).DieBehaviour();
        }
    }

    /// <summary>Runs until every listed enemy has risen from its spawn (nothing can hurt one before), then lists them.</summary>
    public List<SceneObject> Risen(IEnumerable<SceneObject> enemies)
    {
        List<SceneObject> list = [.. enemies];
        Assert.True(RunUntil(() => list.All(e => Ai(e).spawnDone), within: EnemyAi.SpawnSeconds + 0.2));

        // A copy fresh from the pool also rises by itself from its first frame, one frame behind.
        Stage.RunFrame();
        return list;
    }

    public static bool Solid(SceneObject door) => door.Get<BoxCollider>()!.Enabled;

    public void Dispose()
    {
        Game.Log.AssertNoErrors();
        Game.Dispose();
    }
}
