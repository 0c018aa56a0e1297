using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Player.Targeting;
using AiState = Mossgate.Gameplay.Enemies.Ai.EnemyAi.AiState;

namespace Mossgate.Gameplay.Enemies.Encounters;

/// <summary>
/// An ambush: when the hero walks in (or a script calls it) enemies come out of the pool at the spawn points,
/// either rising through their spawn or ready to fight in a chosen way; then the area switches itself off and the
/// hiding place goes.
/// </summary>
public sealed class HiddenEnemyTrigger : Component
{
    /// <summary>How enemies that come out ready start fighting.</summary>
    public enum StartCombat
    {
        Defensive = 0,
        ChaseTarget = 1,
        ChaseTillFind = 2,
        JumpAttack = 3,
        SpecialAttack = 4,
    }

    public const string PlayerCombatName = "PlayerCombat";

    public EnemiesPooling? enemiespoolingScript;
    public TargetingSystem? targetingScript;
    public List<Transform> spawnPoint = [];

    /// <summary>The hiding place, gone once the ambush springs.</summary>
    public SceneObject? HideOutObject;

    public int EnemyA1;
    public int EnemyB1;
    public int EnemyC1;
    public int spawnPointOrder;

    /// <summary>The enemies come out ready to fight, without their spawn, and start as <see cref="startCombatType"/> says.</summary>
    public bool _spawnDone;

    public StartCombat startCombatType;

    /// <summary>Springs the ambush; the area fires once, a direct call springs it again.</summary>
    public void CallEnemies()
    {
        for (int i = 0; i < EnemyA1; i++)
        {
            SpawnEnemyA1();
        }

        for (int i = 0; i < EnemyB1; i++)
        {
            SpawnEnemyB1();
        }

        for (int i = 0; i < EnemyC1; i++)
        {
            SpawnEnemyC1();
        }

        foreach (Component c in Object.Components)
        {
            if (c is Collider collider)
            {
                collider.Enabled = false;
            }
        }

        HideOutObject?.SetActive(false);
    }

    public void SpawnEnemyA1() => SpawnEnemy(EncounterPlacement.EnemyA1);

    public void SpawnEnemyB1() => SpawnEnemy(EncounterPlacement.EnemyB1);

    public void SpawnEnemyC1() => SpawnEnemy(EncounterPlacement.EnemyC1);

    protected override void OnCreated()
    {
        enemiespoolingScript = EnemiesPooling.In(Stage);
        targetingScript = Stage.Find(PlayerCombatName)?.Get<TargetingSystem>();
    }

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Get<PlayerMovementTopDown2D>() is not null && AnyAreaOn())
        {
            CallEnemies();
        }
    }

    private void SpawnEnemy(string key)
    {
        SceneObject enemy = EncounterPlacement.Place(enemiespoolingScript!, key, spawnPoint, spawnPointOrder);
        EnemyAi? ai = enemy.Get<EnemyAi>();
        if (ai is not null)
        {
            if (_spawnDone)
            {
                // Out of hiding it stands as an enemy placed in the level does, not still rising.
                ai.spawnDone = true;
                ai.enemyState = AiState.Idle;
            }
            else
            {
                StartRoutine(ai.Spawn());
            }
        }

        spawnPointOrder = EncounterPlacement.Next(spawnPointOrder, spawnPoint.Count);
        targetingScript!.AddEnemiesToTargeting(enemy);
        if (_spawnDone && ai is not null)
        {
            ApplyStartCombat(ai, key);
        }
    }

    /// <summary>The start each kind takes for <see cref="startCombatType"/>; a mode a kind does not take changes nothing.</summary>
    private void ApplyStartCombat(EnemyAi ai, string key)
    {
        bool archer = key == EncounterPlacement.EnemyC1;
        switch (startCombatType)
        {
            case StartCombat.ChaseTarget:
                ai.enemyState = AiState.ChaseTarget;
                break;
            case StartCombat.ChaseTillFind:
            case StartCombat.JumpAttack when !archer:
            case StartCombat.SpecialAttack when key == EncounterPlacement.EnemyB1:
                ai.enemyState = AiState.ChaseTillFind;
                break;
            case StartCombat.Defensive when !archer:
                break;
            default:
                return;
        }

        ai._OnChangeState();
    }

    private bool AnyAreaOn()
    {
        foreach (Component c in Object.Components)
        {
            if (c is Collider { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
