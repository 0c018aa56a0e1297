using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Keeps the stage's renderers, tells objects when they come into and leave the view, and builds the
/// frame's draw list: world quads through <see cref="Camera"/>, then every screen layer.
/// </summary>
public sealed class RenderSystem : StageSystem
{
    /// <summary>How far past the view a renderer still counts as seen, in world units.</summary>
    public const float ViewMargin = 0.5f;

    private readonly LiveList<Renderer> renderers = new();
    private readonly List<IScreenLayer> screenLayers = [];

    public ViewCamera Camera { get; } = new();

    public DrawList DrawList { get; } = new();

    /// <summary>The stage's render system, added on first use.</summary>
    public static RenderSystem For(Stage stage) => stage.GetSystem<RenderSystem>() ?? stage.AddSystem(new RenderSystem());

    /// <summary>Adds a contributor of interface quads, drawn over the world in the order added.</summary>
    public void AddScreenLayer(IScreenLayer layer)
    {
        if (!screenLayers.Contains(layer))
        {
            screenLayers.Add(layer);
        }
    }

    internal void Register(Renderer renderer) => renderers.Add(renderer);

    internal void Unregister(Renderer renderer)
    {
        if (renderers.Remove(renderer))
        {
            if (renderer.IsVisible)
            {
                renderer.IsVisible = false;
                if (renderer.Object.IsAlive)
                {
                    Stage.SendVisibility(renderer.Object, false);
                }
            }
        }
    }

    protected internal override void OnCameras()
    {
        renderers.Compact();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers.LiveAt(i) is not { } r)
            {
                continue;
            }

            bool seen = r.TryGetBounds(out var min, out var max) &&
                Camera.Overlaps(min - new System.Numerics.Vector2(ViewMargin), max + new System.Numerics.Vector2(ViewMargin));
            if (seen != r.IsVisible)
            {
                r.IsVisible = seen;
                Stage.SendVisibility(r.Object, seen);
            }
        }
    }

    protected internal override void OnDraw()
    {
        DrawList.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers.LiveAt(i) is { IsVisible: true } r)
            {
                r.Submit(DrawList);
            }
        }

        for (int i = 0; i < screenLayers.Count; i++)
        {
            screenLayers[i].Submit(DrawList);
        }

        DrawList.Sort();
    }

    protected internal override void OnSceneUnloaded() => renderers.Compact();
}
