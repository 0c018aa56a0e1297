/*
 * Checks which camera the player sees, and how wide and how shaken it is, while the hero fights
 * and walks in a running stage. Enemies are moved in or out of view and RunScan then refreshes the
 * targeting, from which the zoom level follows. CameraSystem.Shown tells which FollowCamera has
 * won, and the cameras' priorities show why. Shakes and camera areas are checked against elapsed
 * stage time, so the lengths of the runs matter.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Camera;

namespace Mossgate.Tests.Gameplay.Player.Camera;

public sealed class CameraTests
{
    [Fact]
    public void TheCombatCameraWidensForLockedFightsAndOneEnemyLeftKeepsTheWideView()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        CameraSystem cameras = CameraSystem.For(hero.Stage);
        FollowCamera normal = hero.Camera.playerNormalVCam!;
        FollowCamera combat = hero.Camera.playerCombatVCam!;
        // Read before any enemy appears, as the base that the widened lens is compared with.
        float restingLens = combat.LensHalfHeight;
        Assert.Same(normal, cameras.Shown);

        SceneObject a = hero.PlaceEnemy(hero.Position + new Vector2(2f, 0f));
        SceneObject b = hero.PlaceEnemy(hero.Position + new Vector2(-2f, 0f));
        hero.RunScan();

        // Two on screen with lock-on off: still the normal view.
        Assert.Equal(0, hero.Camera.zoomLevel);
        hero.Tap(Key.Q);
        hero.RunFor(0.5);
        Assert.Equal(1, hero.Camera.zoomLevel);
        Assert.Same(combat, cameras.Shown);
        Assert.Equal((PlayerCamera.Zoom1ViewX, PlayerCamera.Zoom1ViewY), (hero.Camera.cameraViewX, hero.Camera.cameraViewY));
        // The lens may still be on its way after half a second, so any value clearly above rest
        // and no higher than Zoom1Lens passes.
        Assert.InRange(combat.LensHalfHeight, restingLens + 0.01f, PlayerCamera.Zoom1Lens);

        // With lock-on active, two enemies in view gave level 1 and a third gives level 2.
        hero.PlaceEnemy(hero.Position + new Vector2(0f, 2f));
        hero.RunScan();
        Assert.Equal(2, hero.Camera.zoomLevel);
        Assert.Equal(PlayerCamera.Zoom2ViewX, hero.Camera.cameraViewX);

        // Down to one: the level stays where it was.
        a.Position += new Vector2(40f, 0f);
        // Forty units to either side takes both out of view and leaves only the third enemy.
        b.Position += new Vector2(-40f, 0f);
        hero.RunScan();
        Assert.Single(hero.Targeting.enemiesView);
        Assert.Equal(2, hero.Camera.zoomLevel);

        // With nobody left the level falls straight from 2 to 0, without stopping at 1.
        hero.Targeting.enemiesView[0].Position += new Vector2(0f, 40f);
        hero.RunScan();
        hero.RunFor(0.1);
        Assert.Equal(0, hero.Camera.zoomLevel);
        Assert.Equal(PlayerCamera.CombatIdlePriority, combat.Priority);
        Assert.Same(normal, cameras.Shown);
        Assert.Equal((PlayerCamera.Zoom0ViewX, PlayerCamera.Zoom0ViewY), (hero.Camera.cameraViewX, hero.Camera.cameraViewY));
        hero.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void AShakeHoldsItsAmplitudeForItsTimeAndANewOneReplacesIt()
    {
        using var hero = HeroGame.InPlayground();
        PlayerCamera camera = hero.Camera;
        camera.SetCameraShake(0.6f, 0.5f);
        // At 0.3 of the 0.5 seconds the gain is still the full 0.6, so a shake does not fade as it
        // runs.
        hero.RunFor(0.3);
        Assert.Equal(0.6f, camera.playerNormalVCam!.AmplitudeGain);
        Assert.Equal(0.6f, camera.playerCombatVCam!.AmplitudeGain);

        // The gain is read before another frame runs, so the new shake must take hold within the
        // call.
        camera.SetHeavyShake();
        Assert.Equal(1f, camera.playerNormalVCam.AmplitudeGain);
        // Only about 0.4 seconds have passed since the first shake began. A gain of zero here
        // shows that its remaining time was dropped and not resumed.
        hero.RunFor(0.1);
        Assert.False(camera.cameraShaking);
        Assert.Equal(0f, camera.playerNormalVCam.AmplitudeGain);
        Assert.Equal(0f, camera.playerCombatVCam.AmplitudeGain);
    }

    /// <summary>
    /// With colliderControl the view lasts while the hero is inside the area; without it, the view
    /// lasts for the trigger's two seconds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAreaCutsToItsCameraWhileTheHeroStaysOrForItsTime(bool colliderControl)
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        SceneObject area = hero.Stage.Create("LookOut");
        area.Position = hero.Position + new Vector2(2f, 0f);
        area.Add(new BoxCollider { Size = new Vector2(1f, 2f), IsTrigger = true });
        // Starts at the hidden priority, so the normal camera stays in view until the hero walks
        // in.
        FollowCamera special = hero.Stage.Create("LookOutCam").Add(new FollowCamera { Priority = ChangeCameraTrigger.HiddenPriority });
        area.Add(new ChangeCameraTrigger { specialVCam = special, colliderControl = colliderControl, time = 2f });
        CameraSystem cameras = CameraSystem.For(hero.Stage);

        hero.Press(Key.D);
        Assert.True(hero.RunUntil(() => cameras.Shown == special, within: 1.0));
        hero.Release(Key.D);
        hero.RunFor(0.5);
        Assert.Same(special, cameras.Shown);

        // Walking back out brings the time since the cut to about 1.4 seconds. The collider's view
        // has ended by then, but the timed one has not.
        hero.Hold(Key.A, 0.8);
        hero.RunFor(0.1);
        Assert.Equal(colliderControl ? ChangeCameraTrigger.HiddenPriority : ChangeCameraTrigger.ShownPriority, special.Priority);
        // Now about 2.4 seconds have passed, so the timed view is over too and both cases end on
        // the normal camera.
        hero.RunFor(1.0);
        Assert.Equal(HeroTemplate.NormalCameraName, cameras.Shown!.Object.Name);
    }
}
