using Mossgate.Campaign.Levels;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>
/// The map's comic areas: walking into one fades the screen out and opens its comic; skipping the comic, or
/// going on at its end, puts the hero back in play where the area stands, facing right.
/// </summary>
public static class CinematicMapObjects
{
    public const string ComicProperty = "comic";

    public static MapObjectCatalog AddTo(MapObjectCatalog catalog) =>
        catalog.Add("Cinematic", (s, o, _) => ComicArea(s, o), ComicProperty);

    private static SceneObject ComicArea(Stage stage, TiledObject obj)
    {
        string name = obj.Properties.GetString(ComicProperty);
        ComicSettings settings = Comics.For(name)
            ?? throw new InvalidDataException($"object {obj.Id} '{obj.Name}': no comic is called '{name}' (known: {string.Join(", ", Comics.Names)})");
        if (stage.Find(ScreenFadeTemplate.ObjectName) is null)
        {
            ScreenFadeTemplate.Template.Create(stage, obj.Centre);
        }

        Comic comic = ComicTemplate.Create(stage, settings with { StartWake = false });
        comic.Canvas.SetActive(false);
        SceneObject area = stage.Create(obj.Name.Length > 0 ? obj.Name : obj.Type);
        area.Position = obj.Centre;
        area.Add(new BoxCollider { Size = obj.Size, IsTrigger = true });
        CinematicTrigger trigger = area.Add(new CinematicTrigger
        {
            cinematicScript = comic.Cinematic,
            cinematicCanvas = comic.Canvas,
            spawnPosition = area.Transform,
        });
        BoxCollider box = area.Get<BoxCollider>()!;
        comic.Skip.Clicked += trigger.StartBattle;

        // The scene's binding: a comic seen to its end is switched off for the rest of the visit.
        comic.Skip.Clicked += () => box.Enabled = false;

        // Escape over the comic calls up its skip button, then skips; it never reaches the pause button under it.
        comic.Canvas.Get<Canvas>()!.CancelButton = comic.Screen;
        comic.Canvas.Add(new UiScreen { CancelButton = comic.Skip });
        return area;
    }
}
