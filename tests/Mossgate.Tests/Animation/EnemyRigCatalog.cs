namespace Mossgate.Tests.Animation;

/// <summary>
/// What each enemy and creature rig promises the gameplay code, as docs/animation.md lists it: its skins, the
/// controller's states and parameters, and every clip event name it raises.
/// </summary>
public sealed record EnemyRigEntry(string Rig, string Controller, string[] Skins, string[] States, string[] Parameters, string[] Events)
{
    public override string ToString() => Rig;
}

internal static class EnemyRigCatalog
{
    // The renderer of the melee families sets these; the combo relay adds the last four.
    private static readonly string[] MeleeParameters =
    [
        "HorizontalMovement", "VerticalMovement", "Speed", "IsMoving", "inCombat", "GotHit", "Blocking", "Knocks", "DeathType",
        "Died", "IsAttacking", "ComboStep", "CancelAttackPossible", "SpecialAttack",
    ];

    private static readonly string[] ComboEvents =
    [
        "_ComboPosible", "_StrikePoint", "_CancelAttackPossible", "_ComboReset", "_EndAttack", "_SABegin", "_SAComboPosible",
        "_SAStrikePoint", "_KnockReset", "FootStepSound",
    ];

    private static readonly string[] MeleeStates =
    [
        "EnemyIdle", "CombatIdle", "Run", "Attack1", "Attack2", "Attack3", "JumpAttack", "Damage1", "Damage2", "Damage3",
        "DamageRepeat", "DamageHeavy", "Spin", "KnockBack", "LegDamage", "Blocking", "BlockPush", "KnockOut", "FlyOff",
        "KnockedDown", "GetUp", "Grabbed", "Death1", "Death3", "Death4", "Falling", "Spawn",
    ];

    // The critters' renderer sets two bools; they raise no events.
    private static readonly string[] CritterStates = ["Idle", "Move", "Death"];

    private static readonly string[] CritterParameters = ["IsMoving", "IsDeath"];

    public static readonly EnemyRigEntry[] All =
    [
        new("raider", "raider", ["default", "raider_red"], MeleeStates, MeleeParameters, ComboEvents),
        new("knight", "knight", ["default"], [.. MeleeStates, "HeavyAttack", "4CounterAttack", "StayBack"], [.. MeleeParameters, "StayBack"],
            ComboEvents),
        new("archer", "archer", ["default"],
            ["Idle", "Run", "Walk", "DamageHeavy", "KnockBack", "Into KnockOut", "Damage1", "Damage2", "Damage3", "LegDamage", "Fly Off",
             "Death1", "Blocking", "Reload", "Release", "NormalAttack", "HeavyAttack", "JumpAttack", "EnemyIdle", "Falling", "Spawn"],
            ["HorizontalMovement", "VerticalMovement", "Died"],
            ["_PrepareShoot", "_ShootPoint", "_EndShoot", "_KnockReset", "FootStepSound"]),
        new("troll", "troll", ["default"],
            ["EnemyIdle", "CombatIdle", "Run", "Attack1", "Attack2", "Smash", "Charge", "Sweep", "Roar", "Damage1", "Death1", "Death3", "Death4",
             "Falling", "Spawn"],
            [.. MeleeParameters.Where(p => p != "Blocking")], [.. ComboEvents, "HeavyAttackGroundFX"]),
        new("boss", "boss", ["default"],
            ["EnemyIdle", "CombatIdle", "Run", "Attack1", "Attack2", "Attack3", "MagicArea", "MagicShot", "Damage1", "Death1"],
            [.. MeleeParameters.Where(p => p != "Blocking")], [.. ComboEvents, "HeavyAttackGroundFX", "_ActionDone"]),

        // The stone sentinel: its movement layer sets the four parameters, its combat and hit layers play states by name.
        new("sentinel", "sentinel", ["default"], ["Idle", "Walk", "CombatIdle", "Attack1", "Attack2", "Knock1"],
            ["HorizontalMovement", "VerticalMovement", "Speed", "inCombat"], ["_StrikePoint", "FootStepSound"]),
        new("spider", "spider", ["default"], CritterStates, CritterParameters, []),
        new("flyer", "flyer", ["default"], CritterStates, CritterParameters, []),
        new("horse", "horse", ["default"], ["IdleA1", "IdleA2", "IdleC1"], ["waitDone", "loopA"], ["IdleA1_End", "IdleA2_End", "IdleC1_End"]),

        // The enemies' pooled effect, whose number picks the summoning, the hit or the sword sparks.
        new("enemy_fx", "enemy_fx", ["default"], ["None", "EnemySpawn", "HitParticles", "SwordParticles"], ["VfxNumber"], []),
    ];

    public static TheoryData<EnemyRigEntry> Entries()
    {
        var data = new TheoryData<EnemyRigEntry>();
        foreach (EnemyRigEntry e in All)
        {
            data.Add(e);
        }

        return data;
    }
}
