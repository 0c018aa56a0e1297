using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Campaign.Templates.World.Progression;
using Mossgate.Campaign.Templates.World.Reactions;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World;

/// <summary>
/// The object types the campaign's maps place. The design markers of a map's "Plan" layer are not read;
/// they become objects as their templates arrive.
/// </summary>
public static class CampaignMapObjects
{
    /// <summary>The level's exit object, where the door portal stands.</summary>
    public const string ExitName = "LevelExit";

    private const int CampaignLevelCount = 10;

    /// <summary>The catalog for the map of level <paramref name="number"/>.</summary>
    public static MapObjectCatalog For(int number)
    {
        MapObjectCatalog catalog = new MapObjectCatalog()
            .Add("StartPosition", (s, o, _) => StartPosition(s, o))
            .Add("LevelExit", (s, o, _) => LevelExit(s, o, number));
        catalog.AddProps();
        CinematicMapObjects.AddTo(catalog);
        catalog.AddWorld();
        catalog.AddEncounters();
        catalog.AddAnimals();
        catalog.AddSkillAreas();
        // The boss's ending leads through the credits to the title.
        catalog.AddEnemies(number < CampaignLevelCount ? $"Level{number + 1}" : TitleScreen.CreditsScene);
        catalog.AddProgression();
        catalog.AddTrollEntrance();
        catalog.AddCampaignExtras();
        catalog.AddScenery();
        return catalog;
    }

    private static SceneObject StartPosition(Stage stage, TiledObject obj)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = obj.Centre;
        return start;
    }

    /// <summary>
    /// The way on: an open archway with a glow that draws the eye; walking into it leaves the level through its
    /// portal for the next one. The last level has none: its way on is the warden, whose ending leads to the credits,
    /// and an open way past the fight would skip both.
    /// </summary>
    private static SceneObject LevelExit(Stage stage, TiledObject obj, int number)
    {
        SceneObject exit = stage.Create(ExitName);
        exit.Position = obj.Centre;
        exit.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        exit.Add(new SceneReaction { nextLevel = $"Level{number + 1}", unlockLevel = number + 1 });
        exit.Add(new Interactable { interactableType = Interactable.InteractableType.DoorPortal });

        GameContent content = GameContent.Of(stage);
        SceneObject arch = stage.Create("Archway", exit);
        arch.Transform.LocalPosition = new Vector2(0f, obj.Size.Y * 0.5f);
        arch.Add(new SpriteRenderer { Sprite = content.Picture("props/big_door/open"), SortingLayer = WorldSorting.Figures });
        SceneObject glow = stage.Create("Glow", exit);
        glow.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/star4"),
            MaxParticles = 30,
            Rate = 8f,
            SpawnRadius = obj.Size.X * 0.5f,
            LifetimeMin = 1.2f,
            LifetimeMax = 2f,
            SpeedMin = 0.3f,
            SpeedMax = 0.7f,
            Direction = 90f,
            Spread = 30f,
            StartSize = 0.18f,
            EndSize = 0.04f,
            StartColor = Color.FromHex("#f6e9a8"),
            EndColor = Color.FromHex("#f2b84b").WithAlpha(0f),
            SortingLayer = WorldSorting.Marks,
        });
        return exit;
    }
}
