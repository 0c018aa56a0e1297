using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>Picks the clip of an enemy effect object (spawn, hit or sword particles) by its kind.</summary>
public sealed class EnemyEffectsAnimator : Component
{
    public enum EffectType
    {
        SpawnEffect = 0,
        HitParticles = 1,
        SwordParticles = 2,
    }

    public const string VfxNumberParameter = "VfxNumber";

    public const int SpawnVfx = 10;
    public const int HitVfx = 1;
    public const int SwordVfx = 2;

    /// <summary>The spawn effect is drawn smaller than the others.</summary>
    public static readonly Vector2 SpawnScale = new(0.6f, 0.6f);

    public Animator? enemyVfxAnimator;
    public EffectType effectType;
    public int vfxNumber;

    /// <summary>The state each kind of effect plays.</summary>
    public static string StateOf(EffectType type) => type switch
    {
        EffectType.SpawnEffect => "EnemySpawn",
        EffectType.HitParticles => "HitParticles",
        _ => "SwordParticles",
    };

    protected override void OnCreated() => enemyVfxAnimator = Get<Animator>();

    /// <summary>A pooled effect shown again plays again from its start.</summary>
    protected override void OnEnabled()
    {
        if (vfxNumber != 0)
        {
            enemyVfxAnimator?.Play(StateOf(effectType), fromStart: true);
        }
    }

    protected override void OnFirstFrame()
    {
        switch (effectType)
        {
            case EffectType.SpawnEffect:
                vfxNumber = SpawnVfx;
                Transform.LocalScale = SpawnScale;
                break;
            case EffectType.HitParticles:
                vfxNumber = HitVfx;
                break;
            case EffectType.SwordParticles:
                vfxNumber = SwordVfx;
                break;
        }

        enemyVfxAnimator!.SetInteger(VfxNumberParameter, vfxNumber);
    }
}
