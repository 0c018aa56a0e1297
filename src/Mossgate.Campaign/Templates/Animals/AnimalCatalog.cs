/*
 * Registers the animal templates with the map catalog, so that a map object's type picks a builder
 * and its properties adjust the creature after the template has made it.
 */
using Mossgate.Campaign.Levels;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Animals;

namespace Mossgate.Campaign.Templates.Animals;

/// <summary>
/// The creatures a map places by type at a point: "Spider", "Flyer" (with an optional "speed" factor) and
/// "Horse" (with "left" to face west).
/// </summary>
public static class AnimalCatalog
{
    public const string SpeedProperty = "speed";
    public const string LeftProperty = "left";

    public static MapObjectCatalog AddAnimals(this MapObjectCatalog catalog) => catalog
        .Add(AnimalTemplates.SpiderName, (s, o, _) => Critter(s, AnimalTemplates.Spider, o), SpeedProperty)
        .Add(AnimalTemplates.FlyerName, (s, o, _) => Critter(s, AnimalTemplates.Flyer, o), SpeedProperty)
        .Add(AnimalTemplates.HorseName, (s, o, _) => Horse(s, o), LeftProperty);

    private static SceneObject Critter(Stage stage, Template kind, TiledObject obj)
    {
        SceneObject critter = kind.Create(stage, obj.Centre);
        // The map's value replaces the template's factor and does not multiply it: a spider with
        // speed 2 gets 2, not 3.2. Without the property the template's own factor stays.
        if (obj.Properties.Contains(SpeedProperty))
        {
            critter.Get<AnimalAi>()!.speedFactor = obj.Properties.GetFloat(SpeedProperty);
        }

        return critter;
    }

    private static SceneObject Horse(Stage stage, TiledObject obj)
    {
        SceneObject horse = AnimalTemplates.Horse.Create(stage, obj.Centre);
        if (obj.Properties.GetBool(LeftProperty))
        {
            // The Animator sits on the sprite child, not on the root, so this relies on BuildHorse
            // naming that child SpriteName.
            horse.FindChild(AnimalTemplates.SpriteName)!.Get<Engine.Animation.Animator>()!.Facing = -System.Numerics.Vector2.UnitX;
        }

        return horse;
    }
}
