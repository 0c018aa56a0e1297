using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Interactables;

/// <summary>
/// Keeps the enemies' paths off a door's cells while its solid collider is on: when the door opens, paths
/// go through it; if it shuts again, they go round.
/// </summary>
public sealed class DoorPath : Component
{
    /// <summary>The collider that blocks the doorway.</summary>
    public Collider? blocker;

    /// <summary>The doorway's cells.</summary>
    public NavRect area;

    private bool blocking;

    /// <summary>True while the door keeps paths out.</summary>
    public bool Blocking => blocking;

    protected override void OnFirstFrame() => Apply();

    protected override void OnPhysicsStep() => Apply();

    protected override void OnDisabled() => SetBlocked(false);

    private void Apply() => SetBlocked(blocker is not null && blocker.IsLive);

    private void SetBlocked(bool shut)
    {
        NavGrid? grid = Navigation.For(Stage).Grid;
        if (grid is not null && shut != blocking)
        {
            grid.SetBlocked(area, shut);
            blocking = shut;
        }
    }
}
