using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Gameplay.World;

/// <summary>A bare stage with physics and a view camera that only the test moves.</summary>
internal sealed class WorldStage
{
    public WorldStage(ulong seed = 5)
    {
        Stage = new Stage(seed);
        Log = new TestLog(Stage.Log);
        PhysicsWorld.For(Stage);
    }

    public Stage Stage { get; }

    public TestLog Log { get; }

    public ViewCamera Camera => RenderSystem.For(Stage).Camera;

    public SceneObject Make(string name, Vector2 at = default, SceneObject? parent = null)
    {
        SceneObject obj = Stage.Create(name, parent);
        obj.Position = at;
        return obj;
    }

    /// <summary>A square picture of <paramref name="pixels"/> a side at 100 pixels to a unit.</summary>
    public static SpriteRegion Picture(int pixels) =>
        new("test/square", 0, new AtlasRect(0, 0, pixels, pixels), new Vector2(pixels / 2f), null, SpriteRegion.DefaultPixelsPerUnit);

    /// <summary>Runs frames until <paramref name="count"/> more physics steps have run.</summary>
    public void Steps(int count)
    {
        long until = Stage.Clock.StepCount + count;
        while (Stage.Clock.StepCount < until)
        {
            Stage.RunFrame();
        }
    }

    public void RunFor(double seconds) => Stage.RunFor(seconds);
}
