using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Camera;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Gameplay.Player.Targeting;

/// <summary>
/// Lock-on: the level's enemies and those on screen, the locked target with its marker, the direction to it,
/// the closest on-screen enemy on each side, and the hero's strike axis turned to one of eight directions.
/// </summary>
public sealed partial class TargetingSystem : Component
{
    public const string PlayerCameraName = "PlayerCamera";
    public const string NormalCameraName = "PlayerNormalVCam";
    public const string TargetUiName = "TargetUi";

    /// <summary>How often the on-screen list and the side picks are refreshed.</summary>
    public const float ScanSeconds = 0.5f;

    /// <summary>The marker sits this high above its enemy.</summary>
    private static readonly Vector2 MarkerOffset = new(0f, 1f);

    /// <summary>The view's centre.</summary>
    public SceneObject? playerCameraGO;

    /// <summary>The follow camera that publishes the view's half extents.</summary>
    public PlayerCamera? playerCameraScript;

    /// <summary>The hero's root object.</summary>
    public SceneObject? playerGO;

    public PlayerMovementTopDown2D? playerMovementScript;
    public Transform? playerTransform;
    public Vector2 _lastFaceDir;

    /// <summary>The lock-on marker.</summary>
    public SceneObject? targetUi;

    /// <summary>The enemy the last lock-on request chose.</summary>
    public SceneObject? closestEnemy;

    /// <summary>The locked enemy.</summary>
    public SceneObject? targetEnemy;

    public bool targetingOn;

    /// <summary>0 target to the left, 1 at or to the right, 3 no target.</summary>
    public int targetSide = NoTarget;

    /// <summary>Unit vector from here to the target.</summary>
    public Vector2 targetDir;

    /// <summary>Turned to the strike direction; the sword strikes along it.</summary>
    public Transform? attackAxis;

    /// <summary>The close strike point.</summary>
    public Transform? attackCollider;

    public List<SceneObject> enemiestoAdd = [];

    /// <summary>Every enemy in the level, from its creation or spawn until it dies or falls.</summary>
    public List<SceneObject> enemiesScene = [];

    /// <summary>The enemies on screen, refreshed every half second.</summary>
    public List<SceneObject> enemiesView = [];

    public SceneObject? closestEnemyOfLeft;
    public SceneObject? closestEnemyOfRight;

    /// <summary>The on-screen count taken during the last scan.</summary>
    public int enemyCountView;

    public float _cameraViewX;
    public float _cameraViewY;

    /// <summary>During a boss fight the enemies hide their own health displays.</summary>
    public bool OnBossCombat;

    public const int TargetLeft = 0;
    public const int TargetRight = 1;
    public const int NoTarget = 3;

    /// <summary>Lists an enemy taken from a pool; nothing stops it being listed twice.</summary>
    public void AddEnemiesToTargeting(SceneObject enmInst) => enemiesScene.Add(enmInst);

    /// <summary>Locks on to the closest enemy on screen; with none on screen nothing changes.</summary>
    public void SetTargetOn()
    {
        FindClosestEnemy();
        if (closestEnemy is null)
        {
            return;
        }

        targetingOn = true;
        if (targetUi is { IsAlive: true })
        {
            targetUi.SetActive(true);
            targetUi.Transform.SetParent(closestEnemy.Transform, keepWorldPosition: false);
            targetUi.Transform.LocalPosition = MarkerOffset;
        }
    }

    public void SetTargetOff()
    {
        targetingOn = false;
        if (targetUi is { IsAlive: true })
        {
            targetUi.Transform.SetParent(null);
            targetUi.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        playerCameraGO = Stage.Find(PlayerCameraName);
        playerCameraScript = Stage.Find(NormalCameraName)?.Get<PlayerCamera>();
        targetUi = Stage.FindIncludingInactive(TargetUiName);
        playerMovementScript = playerGO?.Get<PlayerMovementTopDown2D>();
        playerTransform = Transform;
        Stage.FindAllWithTag(Layers.EnemyTag, enemiestoAdd);
        enemiesScene.AddRange(enemiestoAdd);
    }

    protected override void OnFirstFrame()
    {
        Repeat(ViewScan, 0f, ScanSeconds);
        Repeat(SideScan, 0f, ScanSeconds);
        targetingOn = false;
    }

    protected override void OnFrame()
    {
        TargetStep();
        StrikeAxisStep();
    }

    private void TargetStep()
    {
        if (closestEnemy is not null && targetingOn)
        {
            targetEnemy = closestEnemy;
            Vector2 gap = targetEnemy.Position - Transform.Position;
            targetDir = gap == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(gap);
            targetSide = targetEnemy.Position.X < Transform.Position.X ? TargetLeft : TargetRight;
        }
        else
        {
            targetSide = NoTarget;
        }

        if (targetEnemy is null || !targetEnemy.IsAlive)
        {
            targetEnemy = null;
            targetingOn = false;
            SetTargetOff();
        }
        else if (!targetingOn)
        {
            SetTargetOff();
        }
    }
}
