using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World;
using Mossgate.Campaign.Templates.World.Collectables;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Campaign.Templates.World.Traps;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Dev;

/// <summary>
/// The developer scene for the level world: one of each trap along the south wall, and the objects the hero
/// uses: chests (one remembered, one with a key, an advert chest, three with the pedestals' orbs), the key door,
/// the lever and its gate, the spin lever, the bow's treasure with its ambush, a shrine, breakables, and the
/// pedestals with their door into the vault.
/// </summary>
public static class GalleryScene
{
    /// <summary>The spin lever that also notes its turns in the log, and the event it notes.</summary>
    public const string SpinLeverName = "spin lever";
    public const string SpinLeverTurned = "turned";

    /// <summary>Spiders kept aside beside the nest.</summary>
    public const int SpiderReserve = 3;

    public const string SceneName = "Gallery";
    public const string MapName = "Gallery";

    public static void Build(Stage stage)
    {
        LootTemplates.EnsurePools(stage);
        EnemyArrowTemplate.EnsurePool(stage);
        ProjectilesPooling projectiles = HeroArrows.EnsurePool(stage);
        if (projectiles.Object.Get<EffectsPooling>() is null)
        {
            projectiles.Object.Add<EffectsPooling>();
        }

        LevelBuilder.Build(stage, MapName, Catalog());
        stage.Create(PoolObjects.EnemyManager).Add<EnemiesManager>();
        MenusTemplate.Build(stage, SceneName);

        // A reserve of spiders beside the nest, for trying creatures by hand.
        stage.Create("SpiderReserve").Add(new AnimalsPooling { spider = AnimalTemplates.Spider, poolSize = SpiderReserve });

        // The spin lever also says in the log that it turned: the stand-in reaction, wired as a designer would.
        if (stage.FindIncludingInactive(SpinLeverName) is { } spin && spin.Get<Animator>() is { } wheel)
        {
            TextReaction note = spin.Add<TextReaction>();
            wheel.Events.Bind(SpinLeverTurned, note.React);
        }
    }

    /// <summary>The map object types the Gallery's map may use.</summary>
    public static MapObjectCatalog Catalog() => new MapObjectCatalog()
        .Add("HeroStart", (s, o, _) => HeroStart(s, o.Centre))
        .AddWorld()
        .AddEncounters()
        .AddAnimals()
        .AddScenery()
        .AddCampaignExtras()
        .AddProps();

    private static SceneObject HeroStart(Stage stage, Vector2 at)
    {
        SceneObject start = stage.Create(PlayerMovementTopDown2D.StartPositionName);
        start.Position = at;
        HeroTemplate.Template.Create(stage, at);
        HudTemplate.Create(stage);
        return start;
    }
}
