/*
 * Puts the demo together in two stages. Build runs first: it registers the drawn page, cuts the
 * regions from it, counts the start, adds the screen layer and registers a callback under the
 * scene's name. That callback later fills the scene through BuildField and adds the sounds. One
 * DemoInput is shared by the returned feed, the walker and the sounds, so key events sent to the
 * feed steer the hero and trigger clicks.
 */
using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Demo;

/// <summary>
/// A small built-in game for trying the window before the campaign is wired in: a field to walk in
/// with WASD or the arrows, circling lights, crates, and a stand-in interface.
/// </summary>
internal sealed class DemoSetup : IGameSetup
{
    public const string SceneName = "Demo";

    /// <summary>Counts the demo's starts in the settings store, to show it keeps values.</summary>
    public const string RunsKey = "DemoRuns";

    /// <summary>
    /// Equal to DemoArt.Cell, so one 128-pixel picture covers one world unit at scale 1.
    /// </summary>
    private const float ArtPixelsPerUnit = 128f;

    public string FirstScene => SceneName;

    public IInputFeed Build(Stage stage, GameServices services)
    {
        var input = new DemoInput();
        // Registering comes first because the regions need the page number it returns.
        int page = services.Pages.Register(DemoArt.MakePage());
        SpriteRegion disc = DemoArt.Region("demo/disc", page, 0, 0, ArtPixelsPerUnit);
        SpriteRegion glow = DemoArt.Region("demo/glow", page, 1, 0, ArtPixelsPerUnit);
        SpriteRegion crate = DemoArt.Region("demo/crate", page, 0, 1, ArtPixelsPerUnit);
        SpriteRegion ring = DemoArt.Region("demo/ring", page, 1, 1, ArtPixelsPerUnit);

        KeyValueStore settings = services.Platform.Settings;
        // The count is raised before it is logged, so the message includes the present start.
        settings.SetInt(RunsKey, settings.GetInt(RunsKey) + 1);
        settings.Save();
        stage.Log.Info($"Demo started {settings.GetInt(RunsKey)} times with this data folder.");

        // Added here and not in the scene callback, so building the scene again does not add a
        // second interface.
        RenderSystem.For(stage).AddScreenLayer(new DemoHud(services.Platform, stage.Clock, disc, ring));
        stage.Scenes.Register(SceneName, s =>
        {
            BuildField(s, input, services.Platform, disc, glow, crate);
            s.Create("Sounds").Add(new DemoSounds { Audio = services.Audio, Input = input, BakedFolder = services.BakedFolder });
        });
        return input;
    }

    private static void BuildField(Stage stage, DemoInput input, IPlatformServices platform, SpriteRegion disc, SpriteRegion glow, SpriteRegion crate)
    {
        stage.Create("Ground").Add<DemoGround>();

        // Created before the wisps, since each of them takes the hero as the centre of its orbit.
        SceneObject hero = stage.Create("Hero");
        hero.Add(new SpriteRenderer { Sprite = disc, Color = Color.FromHex("#e8553f"), SortingLayer = 1 });
        hero.Add(new DemoWalker { Input = input, Platform = platform });

        (Vector2 At, float Turn)[] crates = [(new(-4f, 1.8f), 0f), (new(-2.9f, 2.1f), 18f), (new(5f, -1.5f), -10f), (new(6.2f, 3f), 0f)];
        for (int i = 0; i < crates.Length; i++)
        {
            SceneObject c = stage.Create($"Crate{i}");
            c.Position = crates[i].At;
            c.Transform.LocalRotation = crates[i].Turn;
            c.Add(new SpriteRenderer { Sprite = crate, SortingLayer = 1 });
        }

        for (int i = 0; i < 3; i++)
        {
            SceneObject wisp = stage.Create($"Wisp{i}");
            wisp.Transform.LocalScale = new Vector2(1.5f);
            wisp.Add(new SpriteRenderer { Sprite = glow, SortingLayer = 2, Color = Color.White.WithAlpha(0.85f) });
            // Starting angles of 0, 120 and 240 space the three evenly, and their equal default
            // speed keeps them so.
            wisp.Add(new DemoOrbit { Centre = hero, Angle = i * 120f, Radius = 1.6f });
        }
    }
}
