using System.Globalization;
using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Campaign.Templates.Ui;
using Mossgate.Campaign.Templates.World.Encounters;
using Mossgate.Campaign.Templates.World.Scenery;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Templates.World;

/// <summary>
/// The campaign's remaining map types: tutorial areas by topic, the checkpoint the hero restarts at, walls that
/// fade when the hero walks behind them and areas that swap one piece of scenery for another.
/// </summary>
public static class CampaignExtras
{
    public const string DefaultWallPicture = "props/reeds";

    /// <summary>How far apart the pictures of a fading wall stand, in world units.</summary>
    public const float WallSpacing = 0.8f;

    /// <summary>Each tutorial topic and the key its pages start with in the tutorials' table.</summary>
    public static readonly IReadOnlyDictionary<string, string> TopicPages = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["dash"] = "#JUMPTUTORIAL",
        ["sword"] = "#ATTACKTUTORIAL",
        ["lockon"] = "#TARGETTUTORIAL",
        ["shop"] = "#UPGRADETUTORIAL",
        ["bow"] = "#RANGETUTORIAL",
        ["health"] = "#HEALTHTUTORIAL",
    };

    /// <summary>The on-screen button each topic teaches; the others (the shop, life essences) teach none.</summary>
    private static readonly IReadOnlyDictionary<string, (string Picture, string Key)> TopicButtons = new Dictionary<string, (string Picture, string Key)>(StringComparer.Ordinal)
    {
        ["dash"] = HudTouch.Dash,
        ["sword"] = HudTouch.Sword,
        ["lockon"] = HudTouch.Lock,
        ["bow"] = HudTouch.Bow,
    };

    private static readonly Lazy<TranslationTable> Tutorials = new(() => TranslationTable.Embedded("tutorials"));

    public static MapObjectCatalog AddCampaignExtras(this MapObjectCatalog catalog)
    {
        return catalog
            .Add("Tutorial", (s, o, _) => Tutorial(s, o), "topic")
            .Add("Checkpoint", (s, o, _) => Checkpoint(s, o))
            .Add("FadingWall", (s, o, _) => FadingWall(s, o), "picture")
            .Add("BackgroundSwap", BackgroundSwap, "hide", "show", "seconds");
    }

    /// <summary>The pages of <paramref name="topic"/>, in their order, or an error naming the topics known.</summary>
    public static string[] PagesOf(string topic)
    {
        if (!TopicPages.TryGetValue(topic, out string? prefix))
        {
            throw new InvalidDataException($"no tutorial topic is called '{topic}' (known: {string.Join(", ", TopicPages.Keys)})");
        }

        return [.. Tutorials.Value.Keys
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(k.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            .OrderBy(k => int.Parse(k.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture))];
    }

    /// <summary>A topic is taught once in a level: a second area for it is refused.</summary>
    private static SceneObject Tutorial(Stage stage, TiledObject obj)
    {
        string topic = obj.Properties.GetString("topic");
        string name = $"Tutorial {topic}";
        if (stage.FindIncludingInactive(name) is not null)
        {
            throw new InvalidDataException($"object {obj.Id} '{obj.Name}': the level already teaches '{topic}'");
        }

        (string, string)? button = TopicButtons.TryGetValue(topic, out var taught) ? taught : null;
        return TutorialTemplate.Create(stage, name, obj.Centre, obj.Size, button, PagesOf(topic)).Object;
    }

    /// <summary>The point a restart puts the hero back at once the level's checkpoint flag is up.</summary>
    private static SceneObject Checkpoint(Stage stage, TiledObject obj)
    {
        SceneObject point = stage.Create(QuestManager.RespawnPointName);
        point.Position = obj.Centre;
        return point;
    }

    /// <summary>A screen of pictures over the rectangle that fades once the hero steps in behind it.</summary>
    private static SceneObject FadingWall(Stage stage, TiledObject obj)
    {
        var picture = GameContent.Of(stage).Picture(obj.Properties.GetString("picture", DefaultWallPicture));
        int across = Math.Max(1, (int)MathF.Round(obj.Size.X / WallSpacing));
        int down = Math.Max(1, (int)MathF.Round(obj.Size.Y / WallSpacing));
        Vector2 corner = obj.Centre - obj.Size / 2f;
        Vector2 step = new(obj.Size.X / across, obj.Size.Y / down);
        var walls = new List<SpriteRenderer>();
        for (int row = 0; row < down; row++)
        {
            for (int column = 0; column < across; column++)
            {
                SceneObject piece = stage.Create($"{obj.Name} {walls.Count + 1}");
                piece.Position = corner + new Vector2((column + 0.5f) * step.X, (row + 0.5f) * step.Y);
                walls.Add(piece.Add(new SpriteRenderer { Sprite = picture, FlipX = ((row + column) & 1) == 1, SortingLayer = WorldSorting.Figures }));
            }
        }

        return SceneryAreaTemplates.Walls(stage, obj.Centre, obj.Size, [.. walls]).Object;
    }

    /// <summary>Swaps the "hide" object for the "show" one, which waits switched off until the hero comes.</summary>
    private static SceneObject BackgroundSwap(Stage stage, TiledObject obj, LevelScene level)
    {
        int hide = obj.Properties.GetObjectId("hide");
        int show = obj.Properties.GetObjectId("show");
        if (hide == 0 || show == 0)
        {
            throw new InvalidDataException($"object {obj.Id} '{obj.Name}': a background swap needs both 'hide' and 'show'");
        }

        var swap = SceneryAreaTemplates.Swap(stage, obj.Centre, obj.Size, obj.Properties.GetFloat("seconds"), null!, null!);
        swap.Object.Add(new LevelLink
        {
            Link = () =>
            {
                swap.objToDisable = level.Object(hide) ?? throw new InvalidDataException($"object {obj.Id}: no object {hide} to hide");
                swap.objToEnable = level.Object(show) ?? throw new InvalidDataException($"object {obj.Id}: no object {show} to show");
                swap.objToEnable.SetActive(false);
            },
        });
        return swap.Object;
    }
}
