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

    private readonly List<Renderer> renderers = [];
    private readonly List<IScreenLayer> screenLayers = [];
    private bool anyRemoved;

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

    internal void Register(Renderer renderer)
    {
        renderer.Registered = true;
        if (!renderer.InList)
        {
            renderer.InList = true;
            renderers.Add(renderer);
        }
    }

    internal void Unregister(Renderer renderer)
    {
        if (renderer.Registered)
        {
            renderer.Registered = false;
            anyRemoved = true;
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
        Compact();
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.Registered)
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
            Renderer r = renderers[i];
            if (r.Registered && r.IsVisible)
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

    protected internal override void OnSceneUnloaded() => Compact();

    private void Compact()
    {
        if (!anyRemoved)
        {
            return;
        }

        anyRemoved = false;
        int write = 0;
        for (int read = 0; read < renderers.Count; read++)
        {
            Renderer r = renderers[read];
            if (r.Registered)
            {
                renderers[write++] = r;
            }
            else
            {
                r.InList = false;
            }
        }

        renderers.RemoveRange(write, renderers.Count - write);
    }
}
