using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>
/// The waves of one fight: takes enemies of each wave from the pool, stands them at the spawn points in turn, lets
/// them rise, sends them after the hero and watches them die; by its type it starts the next wave and reports the
/// fight won to its arena.
/// </summary>
public sealed class EnemyWaveSystem : Component
{
    public enum WaveType
    {
        /// <summary>Only the first wave comes, and the fight is never reported won.</summary>
        Refill = 0,

        /// <summary>The next wave comes when the last one is dead.</summary>
        WavesRefill = 1,

        /// <summary>Waves come on a timer, dead or not.</summary>
        WavesCycle = 2,
    }

    public const string PlayerCombatName = "PlayerCombat";

    /// <summary>How often the dead are taken off the list.</summary>
    public const float CheckSeconds = 1.5f;

    /// <summary>A placed enemy waits this long before it hunts the hero down.</summary>
    public const float ChaseDelay = 5f;

    public List<Wave> waveList = [];
    public EnemyArena? ArenaScript;
    public EnemiesPooling? enemiespoolingScript;
    public TargetingSystem? targetingScript;
    public WaveType waveType;
    public List<Transform> spawnPoint = [];
    public int spawnPointOrder;
    public int waveOrder;
    public bool waveComplete;
    public List<SceneObject> waveEnemies = [];
    public float waveCycleTime;
    public float waveTimer;
    public bool cycleDone;

    /// <summary>Starts the next wave; for fights that a script starts.</summary>
    public void StartBattle() => StartWave();

    /// <summary>Brings out every enemy of the wave at <see cref="waveOrder"/>, all in this frame.</summary>
    public void StartWave()
    {
        Wave wave = waveList[waveOrder];
        for (int i = 0; i < wave.EnemyA1; i++)
        {
            StartRoutine(SpawnEnemyA1());
        }

        for (int i = 0; i < wave.EnemyA1LV2; i++)
        {
            StartRoutine(SpawnEnemyA1LV2());
        }

        for (int i = 0; i < wave.EnemyB1; i++)
        {
            StartRoutine(SpawnEnemyB1());
        }

        for (int i = 0; i < wave.EnemyC1; i++)
        {
            StartRoutine(SpawnEnemyC1());
        }

        waveOrder++;
    }

    /// <summary>Takes every dead enemy off <see cref="waveEnemies"/> in one pass.</summary>
    public void CheckWaveList() => waveEnemies.RemoveAll(IsDead);

    /// <summary>Counts towards the next wave of a timed fight.</summary>
    public void WaveCycleTimer()
    {
        if (waveTimer < waveCycleTime)
        {
            waveTimer += DeltaTime;
        }
        else
        {
            waveTimer = 0f;
            cycleDone = true;
        }
    }

    public void ArenaTrigger_OnPlayerEnterTrigger(object? sender, EventArgs e) => StartWave();

    public IEnumerator<Wait> SpawnEnemyA1() => SpawnEnemy(EncounterPlacement.EnemyA1);

    public IEnumerator<Wait> SpawnEnemyA1LV2() => SpawnEnemy(EncounterPlacement.EnemyA1LV2);

    public IEnumerator<Wait> SpawnEnemyB1() => SpawnEnemy(EncounterPlacement.EnemyB1);

    public IEnumerator<Wait> SpawnEnemyC1() => SpawnEnemy(EncounterPlacement.EnemyC1);

    protected override void OnCreated()
    {
        enemiespoolingScript = EnemiesPooling.In(Stage);
        targetingScript = Stage.Find(PlayerCombatName)?.Get<TargetingSystem>();
    }

    protected override void OnFirstFrame()
    {
        if (ArenaScript is not null)
        {
            ArenaScript.OnPlayerEnterTrigger += ArenaTrigger_OnPlayerEnterTrigger;
        }

        Repeat(CheckWaveList, 0f, CheckSeconds);
    }

    protected override void OnFrame()
    {
        switch (waveType)
        {
            case WaveType.WavesRefill:
                RefillStep();
                break;
            case WaveType.WavesCycle:
                CycleStep();
                break;
        }
    }

    private static bool IsDead(SceneObject enemy) => enemy.Get<EnemyAi>() is { enemyState: EnemyAi.AiState.Dead };

    private IEnumerator<Wait> SpawnEnemy(string key)
    {
        SceneObject enemy = EncounterPlacement.Place(enemiespoolingScript!, key, spawnPoint, spawnPointOrder);
        EnemyAi? ai = enemy.Get<EnemyAi>();
        if (ai is not null)
        {
            StartRoutine(ai.Spawn());
        }

        targetingScript!.AddEnemiesToTargeting(enemy);
        spawnPointOrder = EncounterPlacement.Next(spawnPointOrder, spawnPoint.Count);
        waveEnemies.Add(enemy);
        yield return Wait.Seconds(ChaseDelay);
        if (ai is not null && ai.enemyState != EnemyAi.AiState.Dead)
        {
            ai.enemyState = EnemyAi.AiState.ChaseTillFind;
            ai._OnChangeState();
        }
    }

    /// <summary>The next wave once the last is dead; after the last wave the fight is won.</summary>
    private void RefillStep()
    {
        if (waveComplete || waveOrder == 0 || waveEnemies.Count > 0)
        {
            return;
        }

        if (waveOrder >= waveList.Count)
        {
            Log.Info("WaveComplete" + waveList.Count);
            Complete();
        }
        else
        {
            StartWave();
        }
    }

    /// <summary>A wave every cycle, dead or not; the fight is won when all have come and all are dead.</summary>
    private void CycleStep()
    {
        if (waveOrder > 0)
        {
            WaveCycleTimer();
        }

        if (waveComplete)
        {
            return;
        }

        if (waveOrder == waveList.Count && waveEnemies.Count == 0)
        {
            Complete();
        }
        else if (cycleDone && waveOrder < waveList.Count)
        {
            StartWave();
            Log.Info("Next wave cycle");
            cycleDone = false;
        }
    }

    private void Complete()
    {
        ArenaScript?.ArenaComplete();
        waveComplete = true;
    }
}
