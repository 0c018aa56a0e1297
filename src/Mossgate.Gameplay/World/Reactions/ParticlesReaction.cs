using Mossgate.Engine.Particles;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>
/// A level object's particle effect: shown for a while, hidden after a delay, or stirred by its noise
/// for a few seconds with a brief flash.
/// </summary>
public sealed class ParticlesReaction : Component
{
    /// <summary>How long the flash object stays on.</summary>
    public const float FlashSeconds = 0.1f;

    /// <summary>How long the particles swirl once stirred.</summary>
    public const float NoiseSeconds = 5f;

    /// <summary>The hide delay of <see cref="CallDesactivate"/>.</summary>
    public const float DefaultHideSeconds = 2f;

    public SceneObject? particleGO;
    public ParticleEmitter? particle;
    public SceneObject? flashObject;

    /// <summary>Shows the effect and hides it again after <paramref name="time"/> seconds.</summary>
    public void PlayParticles(int time)
    {
        particleGO!.SetActive(true);
        StartRoutine(DesactivateParticle(time));
    }

    /// <summary>Hides the effect after <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> DesactivateParticle(float time)
    {
        yield return Wait.Seconds(time);
        particleGO!.SetActive(false);
    }

    public void CallDesactivate() => StartRoutine(DesactivateParticle(DefaultHideSeconds));

    /// <summary>Flashes the light and stirs the particles, both at once.</summary>
    public void ActivateNoise()
    {
        StartRoutine(ToggleLight());
        StartRoutine(NoiseReaction());
    }

    protected override void OnCreated() => particle = particleGO?.GetInChildren<ParticleEmitter>(includeInactive: true);

    private IEnumerator<Wait> ToggleLight()
    {
        flashObject!.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flashObject.SetActive(false);
    }

    private IEnumerator<Wait> NoiseReaction()
    {
        particle!.NoiseEnabled = true;
        yield return Wait.Seconds(NoiseSeconds);
        particle.NoiseEnabled = false;
    }
}
