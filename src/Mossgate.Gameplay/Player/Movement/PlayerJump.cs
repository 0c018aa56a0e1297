using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Player.Movement;

/// <summary>
/// Decides when the hero falls into a pit: a dash passes over pit borders, and standing inside a pit a
/// moment longer than <see cref="timeToFall"/> is a fall, which the hero's combat side then plays out.
/// </summary>
public sealed class PlayerJump : Component
{
    public const float DefaultTimeToFall = 0.15f;

    public PlayerMovementTopDown2D? playerMovementScript;
    public PlayerCombat? playerCombatScript;

    /// <summary>The hero is inside a pit's area.</summary>
    public bool insideFall;

    /// <summary>The hero has fallen and waits for its respawn.</summary>
    public bool heroFell;

    public float fallingTimer;
    public float timeToFall = DefaultTimeToFall;

    /// <summary>Each physics step the hero stays inside a pit's area.</summary>
    public void EnterFall()
    {
        Log.Info("In Fall");
        insideFall = true;
        if (playerMovementScript!.isDashing)
        {
            return;
        }

        playerMovementScript.canDash = false;
        fallingTimer += DeltaTime;
        if (fallingTimer >= timeToFall && !heroFell)
        {
            Log.Info("Fell To DEATH");
            PlayerCombat combat = playerCombatScript!;
            combat._heroFell = true;
            combat.CombatFell();
            heroFell = true;
        }
    }

    /// <summary>When the hero leaves a pit's area, and after a fall's respawn.</summary>
    public void ExitFall()
    {
        insideFall = false;
        fallingTimer = 0f;
        Stage.Physics.SetLayersCollide(Layers.Player, Layers.Pits, true);
        Log.Info("Fall Exit");
        heroFell = false;
    }

    protected override void OnCreated()
    {
        playerMovementScript ??= Get<PlayerMovementTopDown2D>();
        playerCombatScript ??= playerMovementScript?.playerCombatGO?.Get<PlayerCombat>();
    }

    protected override void OnFirstFrame() => fallingTimer = 0f;

    protected override void OnFrame()
    {
        if (playerMovementScript!.isDashing || playerCombatScript!.playerKnocks > 0)
        {
            // A dash or a knock carries the hero over pit borders.
            Stage.Physics.SetLayersCollide(Layers.Player, Layers.Pits, false);
        }
        else if (!insideFall)
        {
            Stage.Physics.SetLayersCollide(Layers.Player, Layers.Pits, true);
        }
    }
}
