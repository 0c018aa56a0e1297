using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// An enemy's pit watch, on a child object carrying the fall box. A knock that may carry the enemy over an edge
/// opens the box for a while; a box that stays in a pit area for a moment sends the enemy down.
/// Pits here are trigger areas that no body collides with, so unlike the hero's there is no solid edge to lift.
/// </summary>
public sealed class EnemyFalling : Component
{
    /// <summary>How long a knock leaves the fall box open.</summary>
    public const float FallWindowSeconds = 5f;

    /// <summary>Time inside a pit area before the enemy falls.</summary>
    public const float FallDelaySeconds = 0.01f;

    public SceneObject? enemyGo;
    public EnemyAiBase? enemyAiScript;
    public Body? rb;
    public Collider? fallCollider;
    public bool canFall;
    public SpriteRenderer? enemySprite;
    public float fallingTimer;
    public bool insideFall;

    /// <summary>The family's knock says whether a fall is possible now; a possible one opens the fall box.</summary>
    public void AllowFall(bool allowed)
    {
        canFall = allowed;
        CheckFallCollision();
    }

    /// <summary>Opens the fall box for a while when the family's knock allows a fall.</summary>
    public void CheckFallCollision()
    {
        if (canFall)
        {
            StartRoutine(ToogleFallCollider());
        }
    }

    public IEnumerator<Wait> ToogleFallCollider()
    {
        SetFallBox(true);
        yield return Wait.Seconds(FallWindowSeconds);

        // Once it has been inside a pit, the enemy's later windows stay open.
        if (!insideFall)
        {
            SetFallBox(false);
        }
    }

    public void EnterFall()
    {
        Log.Info("EnterFall");
        insideFall = true;
        fallingTimer += DeltaTime;
        if (fallingTimer >= FallDelaySeconds)
        {
            EnemFalling();
        }
    }

    public void ExitFall() => fallingTimer = 0f;

    public void EnemFalling()
    {
        enemyAiScript!.falling = true;
        rb!.GravityScale = 1f;
        SetFallBox(false);
        enemyAiScript.enemyState = EnemyAiBase.AiState.Falling;
    }

    public void ResetFalling() => rb!.GravityScale = 0f;

    public void ResetFalling_OnSpawn(object? sender, EventArgs e) => ResetFalling();

    public void NearFall()
    {
    }

    protected override void OnCreated()
    {
        enemyAiScript = enemyGo?.Get<EnemyAiBase>();
        rb = enemyGo?.Get<Body>();
    }

    protected override void OnFirstFrame()
    {
        fallingTimer = 0f;
        canFall = false;
        if (enemyAiScript is not null)
        {
            enemyAiScript.OnSpawn += ResetFalling_OnSpawn;
        }
    }

    protected override void OnTriggerHeld(Collider other)
    {
        if (other.Object.Layer == Layers.Pits)
        {
            EnterFall();
        }
    }

    protected override void OnTriggerEnded(Collider other)
    {
        if (other.Object.Layer == Layers.Pits)
        {
            ExitFall();
        }
    }

    private void SetFallBox(bool on)
    {
        if (fallCollider is not null)
        {
            fallCollider.Enabled = on;
        }
    }
}
