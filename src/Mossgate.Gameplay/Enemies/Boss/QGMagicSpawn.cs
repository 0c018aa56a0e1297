using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// A magic area's eruption: each time the area shows, it waits, erupts for half a second, and its collider
/// rests until the eruption's glow has gone.
/// </summary>
public sealed class QGMagicSpawn : Component
{
    public const float WarningSeconds = 1.8f;
    public const float EruptionSeconds = 0.5f;
    public const float RestSeconds = 1.4f;

    public SceneObject? magicExplosion;
    public SceneObject? magicGO;
    public Collider? magicCollider;

    protected override void OnEnabled() => StartRoutine(MagicExplosion());

    public IEnumerator<Wait> MagicExplosion()
    {
        yield return Wait.Seconds(WarningSeconds);
        magicExplosion?.SetActive(true);
        yield return Wait.Seconds(EruptionSeconds);
        SetCollider(false);
        yield return Wait.Seconds(RestSeconds);
        magicExplosion?.SetActive(false);
        SetCollider(true);
    }

    private void SetCollider(bool on)
    {
        if (magicCollider is not null)
        {
            magicCollider.Enabled = on;
        }
    }
}
