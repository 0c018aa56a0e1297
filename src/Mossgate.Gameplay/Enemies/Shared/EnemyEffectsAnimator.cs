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

    protected override void OnCreated() => enemyVfxAnimator = Get<Animator>();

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
