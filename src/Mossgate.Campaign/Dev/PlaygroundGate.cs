/*
 * Keeps a gate's collider, picture and cells in the navigation grid in step with one open flag,
 * which SetOpen and Toggle change.
 */
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Campaign.Dev;

/// <summary>A gate that opens and closes, for walls and for paths alike.</summary>
public sealed class PlaygroundGate : Component
{
    private bool open = true;
    private bool blocking;

    public BoxCollider? Collider { get; set; }

    public SpriteRenderer? Picture { get; set; }

    public NavRect Area { get; set; }

    public bool IsOpen => open;

    public void SetOpen(bool value)
    {
        open = value;
        Apply();
    }

    public void Toggle() => SetOpen(!open);

    protected override void OnCreated() => Apply();

    private void Apply()
    {
        if (Collider is not null)
        {
            Collider.Enabled = !open;
        }

        if (Picture is not null)
        {
            Picture.Color = open ? Color.White.WithAlpha(0.25f) : Color.White;
        }

        NavGrid? grid = Navigation.For(Stage).Grid;
        // Equal flags mean the grid is out of date: closed but not blocking, or open yet still
        // blocking. Otherwise it is left alone, so a gate that starts open does not unblock cells
        // it never blocked.
        if (grid is not null && blocking == open)
        {
            grid.SetBlocked(Area, !open);
            blocking = !open;
        }
    }
}
