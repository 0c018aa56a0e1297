using Mossgate.Engine.Navigation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>The doorway a door fills: while the door is shut, the enemies' paths go around it.</summary>
public sealed class DoorPassage : Component
{
    private bool blocking;

    /// <summary>The cells the door covers.</summary>
    public NavRect Area { get; set; }

    /// <summary>Whether the door stands shut, as it did when the level was laid out.</summary>
    public bool Shut { get; set; } = true;

    public void SetShut(bool shut)
    {
        Shut = shut;
        Apply();
    }

    protected override void OnCreated() => Apply();

    protected override void OnDestroyed()
    {
        Shut = false;
        Apply();
    }

    private void Apply()
    {
        NavGrid? grid = Navigation.For(Stage).Grid;
        if (grid is not null && blocking != Shut)
        {
            grid.SetBlocked(Area, Shut);
            blocking = Shut;
        }
    }
}
