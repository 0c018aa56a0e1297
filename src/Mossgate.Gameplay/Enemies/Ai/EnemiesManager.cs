using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Ai;

/// <summary>
/// One per level: turns enemy impacts into camera shake and, while a crowd is on screen, lets enemies pass
/// through each other every other few seconds so they do not jam around the hero.
/// </summary>
public sealed class EnemiesManager : Component
{
    public const string PlayerCombatName = "PlayerCombat";
    public const string NormalCameraName = "PlayerNormalVCam";

    public const float FirstCollisionToggle = 3f;
    public const float CollisionTogglePeriod = 4f;

    /// <summary>More enemies than this on screen make a crowd.</summary>
    public const int CrowdSize = 2;

    public EnemyAi? enemyAiScript;
    public TargetingSystem? _targetScript;
    public PlayerCamera? playerCameraScript;
    public SceneObject? playerCombatGO;
    public List<SceneObject> _enemiesScene = [];
    public List<SceneObject> _enemiesView = [];
    public int _enemyCountView;
    public bool ghostCollision;
    public int enemiesLayers = 1 << Layers.Enemies;

    /// <summary>The level's manager, or null.</summary>
    public static EnemiesManager? GetInstance(Stage stage) => Singletons.Get<EnemiesManager>(stage);

    /// <summary>Takes the class-wide place; false when another manager of this level holds it.</summary>
    public bool makeSingleton() => Singletons.MakeSingleton(this);

    public void EnemiesImpact(float intensity, float time) => PlayerCamera.GetInstance(Stage)?.SetCameraShake(intensity, time);

    public void EnemiesHeavyImpact() => PlayerCamera.GetInstance(Stage)?.SetHeavyShake();

    /// <summary>With a crowd on screen the pass-through flips; with few the flag drops and the switch stays as it is.</summary>
    public void SetEnemyCollision()
    {
        if (_enemyCountView > CrowdSize)
        {
            ghostCollision = !ghostCollision;
            OnEnemyCollision();
        }
        else
        {
            ghostCollision = false;
        }
    }

    public void OnEnemyCollision() => EnemyLayers.SetEnemiesCollide(Stage, !ghostCollision);

    public void EnemyStrategy()
    {
    }

    protected override void OnCreated()
    {
        if (!makeSingleton())
        {
            Object.Destroy();
            return;
        }

        playerCombatGO = Stage.Find(PlayerCombatName);
        _targetScript = playerCombatGO?.Get<TargetingSystem>();
        playerCameraScript = Stage.Find(NormalCameraName)?.Get<PlayerCamera>();
    }

    protected override void OnFirstFrame()
    {
        if (_targetScript is not null)
        {
            _enemiesScene = _targetScript.enemiesScene;
            _enemiesView = _targetScript.enemiesView;
            _enemyCountView = _targetScript.enemyCountView;
        }

        ghostCollision = false;
        Repeat(SetEnemyCollision, FirstCollisionToggle, CollisionTogglePeriod);
    }

    protected override void OnFrame()
    {
        if (_targetScript is not null)
        {
            _enemyCountView = _targetScript.enemyCountView;
        }
    }
}
