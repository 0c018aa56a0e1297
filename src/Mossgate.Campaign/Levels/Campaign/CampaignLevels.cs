using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Campaign.Levels.Campaign;

/// <summary>
/// The ten levels as scenes: each lays its map out, puts the hero at the map's start with the HUD and the menus,
/// and gives the level its music, its ambience and the particles that drift over it.
/// </summary>
public static class CampaignLevels
{
    public const int Count = 10;

    /// <summary>About half a screen's width, in world units.</summary>
    public const float DriftRadius = 12f;

    /// <summary>Scene and map name of level <paramref name="number"/>.</summary>
    public static string Name(int number) => $"Level{number}";

    /// <summary>The levels' names, first to last.</summary>
    public static IEnumerable<string> Names => Enumerable.Range(1, Count).Select(Name);

    public static void Register(SceneCatalog scenes)
    {
        for (int n = 1; n <= Count; n++)
        {
            int number = n;
            scenes.Register(Name(number), stage => Build(stage, number));
        }
    }

    public static LevelScene Build(Stage stage, int number)
    {
        string name = Name(number);
        LevelLook look = LevelLook.Of(number);
        EnemyWorld.Build(stage);
        stage.Create(SceneController.ObjectName).Add<SceneController>();
        ScreenFadeTemplate.Template.Create(stage, Vector2.Zero);
        LevelScene level = LevelBuilder.Build(stage, name, CampaignMapObjects.For(number));
        Vector2 start = stage.Find(PlayerMovementTopDown2D.StartPositionName)?.Position
            ?? throw new InvalidDataException($"{name}.tmx: the map has no StartPosition.");
        SceneObject hero = HeroTemplate.Template.Create(stage, start);
        HudTemplate.Create(stage);
        MenusTemplate.Build(stage);
        Drift(stage, hero, look);

        GameContent content = GameContent.Of(stage);
        SceneObject music = stage.Create("LevelMusic");
        music.Add(new SceneMusic { Music = content.Sounds.Contains(look.Music) ? content.Sounds.Get(look.Music) : null });
        return level;
    }

    /// <summary>
    /// The level's own particles, thrown around the hero over about a screen and left to drift in the world,
    /// so they stay where they were thrown when the hero walks on.
    /// </summary>
    private static void Drift(Stage stage, SceneObject hero, LevelLook look)
    {
        SceneObject drift = stage.Create("Drift", hero);
        drift.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture(look.Particle),
            MaxParticles = 120,
            Rate = 16f,
            SpawnRadius = DriftRadius,
            LifetimeMin = 4f,
            LifetimeMax = 7f,
            SpeedMin = look.Speed * 0.5f,
            SpeedMax = look.Speed,
            Direction = look.Direction,
            Spread = 60f,
            StartSize = look.Size,
            EndSize = look.Size * 0.7f,
            StartColor = look.Tint,
            EndColor = look.Tint.WithAlpha(0f),
            NoiseEnabled = true,
            NoiseStrength = 0.8f,
            SortingLayer = WorldSorting.Drift,
        });
    }
}
