using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Animals;

/// <summary>A creature's look: its animator follows its state and movement, and its sprite faces where it heads.</summary>
public sealed class AnimalRenderer : Component
{
    public const string IsDeathParameter = "IsDeath";
    public const string IsMovingParameter = "IsMoving";

    /// <summary>Below this sideways share the facing stays as it was.</summary>
    public const float FacingDeadZone = 0.001f;

    public AnimalAi.AiState _AnimalState;
    public AnimalAi? animalAiScript;
    public SceneObject? player;
    public Animator? animator;
    public Vector2 _direction;

    protected override void OnCreated() => animator = Get<Animator>();

    protected override void OnFrame()
    {
        if (animalAiScript is not { } creature)
        {
            return;
        }

        _AnimalState = creature.enemyState;
        if (_AnimalState == AnimalAi.AiState.Dead)
        {
            animator?.SetBool(IsDeathParameter, true);
        }

        // The rigs are drawn facing right and the animator mirrors them; a heading with hardly any sideways
        // part keeps the last facing.
        _direction = creature.directionSimple;
        if (animator is not null)
        {
            if (_direction.X <= -FacingDeadZone)
            {
                animator.Facing = -Vector2.UnitX;
            }
            else if (_direction.X >= FacingDeadZone)
            {
                animator.Facing = Vector2.UnitX;
            }
        }

        animator?.SetBool(IsMovingParameter, creature.speed != 0f);
    }
}
