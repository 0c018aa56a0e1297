/*
 * Tests how follow cameras drive the view that is rendered: which camera is shown, how the lens
 * blends on a change, how damping lags and how shake is added. Each test starts from the same
 * stage with two cameras following one hero, changes a few settings and steps the stage's time
 * itself.
 */
using System.Numerics;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Cameras;

public sealed class FollowCameraTests
{
    /// <summary>
    /// With no damping both cameras sit right on the hero, so a test that wants lag turns it on.
    /// Normal wins at first with priority 10 against 5.
    /// </summary>
    private static (Stage Stage, SceneObject Hero, FollowCamera Normal, FollowCamera Combat) Setup()
    {
        var stage = new Stage();
        SceneObject hero = stage.Create("Hero");
        FollowCamera normal = stage.Create("Normal").Add(new FollowCamera { Priority = 10, DampingX = 0, DampingY = 0 });
        FollowCamera combat = stage.Create("Combat").Add(new FollowCamera { Priority = 5, LensHalfHeight = 7.5f, DampingX = 0, DampingY = 0 });
        normal.Follow = hero.Transform;
        combat.Follow = hero.Transform;
        return (stage, hero, normal, combat);
    }

    [Fact]
    public void TheHighestPriorityIsShownAndACutBlendsTheLens()
    {
        var (stage, hero, normal, combat) = Setup();
        ViewCamera view = RenderSystem.For(stage).Camera;
        hero.Position = new Vector2(3, 2);
        stage.RunFrame();
        Assert.Same(normal, CameraSystem.For(stage).Shown);
        Assert.Equal(new Vector2(3, 2), view.Position);
        Assert.Equal(5.5f, view.HalfHeight);

        combat.Priority = 15;
        stage.RunFor(0.3);
        Assert.Same(combat, CameraSystem.For(stage).Shown);
        // The new camera already counts as shown while its lens is still on the way from 5.5 to
        // 7.5.
        Assert.InRange(view.HalfHeight, 5.6f, 7.4f);
        stage.RunFor(1);
        Assert.Equal(7.5f, view.HalfHeight);
    }

    [Fact]
    public void DampingLagsAndTheSoftZoneHolds()
    {
        var (stage, hero, normal, _) = Setup();
        normal.DampingX = 1f;
        normal.SoftZoneWidth = 0.1f;
        // Settles the camera on the hero at the origin before the hero moves, so the later
        // positions measure only the response to that move.
        stage.RunFrame();
        hero.Position = new Vector2(0.2f, 0);
        stage.RunFor(1);
        Assert.Equal(0f, normal.Position.X);

        hero.Position = new Vector2(5, 0);
        stage.RunFrame();
        Assert.InRange(normal.Position.X, 0.01f, 1f);
        stage.RunFor(3);
        Assert.InRange(normal.Position.X, 3.9f, 5f);
    }

    [Fact]
    public void ShakeMovesTheViewOnlyWhileItsGainIsOn()
    {
        var (stage, _, normal, _) = Setup();
        ViewCamera view = RenderSystem.For(stage).Camera;
        normal.AmplitudeGain = 1f;
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            stage.RunFrame();
            seen.Add(view.Position);
            // The hero stands at the origin, so the view's position is the shake offset itself.
            Assert.True(view.Position.Length() <= CameraSystem.ShakeUnitsPerGain * 1.5f);
        }

        Assert.True(seen.Count > 5);
        normal.AmplitudeGain = 0f;
        stage.RunFrame();
        Assert.Equal(Vector2.Zero, view.Position);
    }
}
