using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.DevTools;

/// <summary>A developer's handle on one enemy: its range markers, shown and hidden from the developer menu.</summary>
public sealed class EnemiesDebug : Component
{
    public SceneObject? areaGizmos;
    public bool GizmosOn;
    public SpriteRenderer? enemySprite;

    public void TriggerGizmos()
    {
        areaGizmos!.SetActive(!GizmosOn);
        GizmosOn = !GizmosOn;
    }

    protected override void OnFirstFrame() => GizmosOn = false;
}
