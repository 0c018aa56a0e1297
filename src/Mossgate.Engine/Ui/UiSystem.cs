using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// Runs the stage's interface on unscaled time, so menus work while the time scale is 0: lays out every
/// canvas, routes the pointer to the top-most thing under it, moves the focus by navigation, and draws.
/// Screen canvases are laid out at 1920 x 1080 around the window's centre and scaled uniformly to the window.
/// </summary>
public sealed partial class UiSystem : StageSystem, IScreenLayer
{
    public const float LayoutWidth = 1920f;
    public const float LayoutHeight = 1080f;

    /// <summary>The page a solid quad draws from when the host has not named a white picture.</summary>
    public const int BlankPage = -1;

    private static readonly SpriteRegion DefaultBlank = new("white", BlankPage, new AtlasRect(0, 0, 1, 1), Vector2.Zero, null, SpriteRegion.DefaultPixelsPerUnit);
    private readonly List<Canvas> canvases = [];
    private readonly List<UiGraphic> hits = [];
    private readonly List<UiSelectable> selectables = [];
    private readonly UiQuadWriter writer = new();
    private long nextCanvas;
    private long pass;

    /// <summary>The picture drawn by images without one: a white pixel, tinted by their colour.</summary>
    public static SpriteRegion BlankSprite { get; set; } = DefaultBlank;

    /// <summary>Runs after the devices at the start of the frame.</summary>
    public override int Order => 100;

    /// <summary>This frame's input; the host sets it before the frame, and the edges are cleared once read.</summary>
    public UiInput Input { get; set; }

    /// <summary>Hears every button click, to play the click sound.</summary>
    public Action<UiButton>? ClickSound { get; set; }

    /// <summary>The platform's safe area in window pixels (x, y from the top-left, y down); null for the whole window.</summary>
    public UiBox? SafeArea { get; set; }

    /// <summary>Window pixels per layout unit: min(width / 1920, height / 1080).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The whole window in layout units (y up): 1920 x 1080 at 16:9, wider or taller otherwise.</summary>
    public UiBox WindowBox { get; private set; } = new(0f, 0f, LayoutWidth, LayoutHeight);

    /// <summary>The canvases that are on, in the order they are drawn.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The stage's interface, added on first use and drawn over the world.</summary>
    public static UiSystem For(Stage stage)
    {
        UiSystem? system = stage.GetSystem<UiSystem>();
        if (system is null)
        {
            system = stage.AddSystem(new UiSystem());
            RenderSystem.For(stage).AddScreenLayer(system);
        }

        return system;
    }

    /// <summary>A point in window pixels (y down) to screen layout units (y up).</summary>
    public Vector2 PixelsToLayout(Vector2 pixels)
    {
        Vector2 window = Window;
        Vector2 offset = (window - (new Vector2(LayoutWidth, LayoutHeight) * Scale)) * 0.5f;
        Vector2 down = (pixels - offset) / Scale;
        return new Vector2(down.X, LayoutHeight - down.Y);
    }

    /// <summary>A point in screen layout units (y up) to window pixels (y down).</summary>
    public Vector2 LayoutToPixels(Vector2 layout)
    {
        Vector2 window = Window;
        Vector2 offset = (window - (new Vector2(LayoutWidth, LayoutHeight) * Scale)) * 0.5f;
        return offset + (new Vector2(layout.X, LayoutHeight - layout.Y) * Scale);
    }

    /// <summary>Adds the interface's quads to the frame, laying it out again first.</summary>
    public void Submit(DrawList list) => Layout(list);

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.Sequence = nextCanvas++;
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    protected internal override void OnInput()
    {
        Layout(null);
        UiInput input = Input;
        DispatchPointer(input);
        DispatchNavigation(input);
        Input = input.WithoutEdges();
        float seconds = Stage.Clock.UnscaledDeltaTime;
        for (int i = 0; i < selectables.Count; i++)
        {
            if (selectables[i].IsLive)
            {
                selectables[i].UpdateLook(this, seconds);
            }
        }
    }

    protected internal override void OnSceneUnloaded()
    {
        hits.Clear();
        selectables.Clear();
        ForgetPointer();
        Hovered = null;

        // Persistent menus keep their focus; the old scene's buttons let it go.
        if (Focused is { IsLive: false })
        {
            Focused = null;
        }
    }

    private Vector2 Window
    {
        get
        {
            Vector2 pixels = RenderSystem.For(Stage).Camera.ScreenPixels;
            return new Vector2(Math.Max(1f, pixels.X), Math.Max(1f, pixels.Y));
        }
    }

    /// <summary>Lays out every canvas; with a list it draws, without it collects what the pointer and focus need.</summary>
    private void Layout(DrawList? list)
    {
        pass++;
        Vector2 window = Window;
        Scale = Math.Min(window.X / LayoutWidth, window.Y / LayoutHeight);
        Vector2 offset = (window - (new Vector2(LayoutWidth, LayoutHeight) * Scale)) * 0.5f;
        WindowBox = new UiBox(-offset.X / Scale, -offset.Y / Scale, window.X / Scale, window.Y / Scale);
        SortCanvases();
        if (list is null)
        {
            hits.Clear();
            selectables.Clear();
            topScreen = null;
        }

        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.IsLive)
            {
                continue;
            }

            UiRect rect = canvas.Rect;
            if (canvas.Space == CanvasSpace.World)
            {
                canvas.WorldOrigin = canvas.Transform.DrawPosition;
                Vector2 size = rect.SizeDelta;
                rect.ResolveRoot(UiBox.FromMinSize(-size * rect.Pivot, size));
                if (list is not null)
                {
                    writer.BeginWorld(list, canvas);
                }
            }
            else
            {
                rect.ResolveRoot(canvas.FitSafeArea && SafeArea is { } safe ? SafeBox(safe, offset) : WindowBox);
                if (list is not null)
                {
                    writer.BeginScreen(list, canvas);
                }
            }

            Visit(canvas.Object, canvas, rect.Box, rect.Scale, null, list is not null, isRoot: true);
        }
    }

    private UiBox SafeBox(UiBox safe, Vector2 offset) =>
        new((safe.X - offset.X) / Scale, LayoutHeight - ((safe.Y + safe.Height - offset.Y) / Scale), safe.Width / Scale, safe.Height / Scale);

    private void Visit(SceneObject obj, Canvas canvas, UiBox box, Vector2 scale, UiScreen? screen, bool draw, bool isRoot)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (!isRoot && obj.Get<UiRect>() is { } rect)
        {
            rect.Resolve(box, scale);
            box = rect.Box;
            scale = rect.Scale;
        }

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsLive)
            {
                continue;
            }

            switch (c)
            {
                case UiGraphic graphic when draw:
                    graphic.Emit(writer, box, scale);
                    break;
                case UiGraphic graphic:
                    graphic.LastBox = box;
                    graphic.LastCanvas = canvas;
                    if (graphic.RaycastTarget)
                    {
                        hits.Add(graphic);
                    }

                    break;
                case UiScreen s:
                    screen = s;
                    if (!draw && canvas.Space == CanvasSpace.Screen)
                    {
                        topScreen = s;
                    }

                    break;
                case UiSelectable selectable when !draw:
                    selectable.LastBox = box;
                    selectable.LastCanvas = canvas;
                    selectable.Screen = screen;
                    selectable.SeenPass = pass;
                    selectables.Add(selectable);
                    break;
            }
        }

        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].Object;

            // A canvas inside another is its own root, drawn in its own order.
            if (child.Get<Canvas>() is null)
            {
                Visit(child, canvas, box, scale, screen, draw, isRoot: false);
            }
        }
    }

    /// <summary>World canvases first (under the screen), then by sorting order, then by when they came on.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        int space = (a.Space == CanvasSpace.Screen ? 1 : 0) - (b.Space == CanvasSpace.Screen ? 1 : 0);
        if (space != 0)
        {
            return space < 0;
        }

        return a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Sequence < b.Sequence;
    }
}
