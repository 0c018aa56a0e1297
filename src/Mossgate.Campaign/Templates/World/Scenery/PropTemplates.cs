using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Campaign.Templates.World.Scenery;

/// <summary>
/// The standing scenery a map places by type: trees, rocks, pillars, crystals, fires and each level's landmark.
/// The object's name picks the picture ("pine", "dead tree", "boulder" ...). Each stands on a solid foot that
/// the enemies' paths go around.
/// </summary>
public static class PropTemplates
{
    /// <summary>How a prop looks and how big its foot is.</summary>
    private sealed record Look(string[] Pictures, float Scale, float Foot);

    private static readonly Look Oak = new(["props/tree_oak/1", "props/tree_oak/2"], 1f, 0.35f);
    private static readonly Look Pine = new(["props/tree_pine"], 1f, 0.3f);
    private static readonly Look DeadTree = new(["props/dead_tree"], 1f, 0.3f);
    private static readonly Look Stump = new(["props/stump"], 1f, 0.3f);
    private static readonly Look Rocks = new(["props/rock/large", "props/rock/medium", "props/rock/small"], 1f, 0.35f);
    private static readonly Look Rubble = new(["props/rock/small", "props/rock/medium"], 1f, 0.25f);
    private static readonly Look Pillar = new(["props/ruined_pillar/1", "props/ruined_pillar/2"], 1f, 0.4f);
    private static readonly Look Crystal = new(["props/crystal_cluster"], 1f, 0.35f);

    public static MapObjectCatalog AddProps(this MapObjectCatalog catalog) => catalog
        .Add("Tree", (s, o, _) => Prop(s, o, TreeLook(o.Name)))
        .Add("Rock", (s, o, _) => Prop(s, o, o.Name.Contains("rubble", StringComparison.OrdinalIgnoreCase) ? Rubble : Rocks))
        .Add("Pillar", (s, o, _) => Prop(s, o, Pillar))
        .Add("Crystal", (s, o, _) => Glint(Glowing(Prop(s, o, Crystal), s, CrystalGlow)))
        .Add("Torch", (s, o, _) => Fire(s, o))
        .Add("Landmark", (s, o, _) => Landmark(s, o))
        .Add("Decor", (s, o, _) => Decor(s, o));

    /// <summary>A small piece of decoration: its picture, size, whether it lies flat and the foot that stops walkers.</summary>
    private sealed record Piece(string Picture, float Scale, bool Flat, float Foot);

    private static readonly Dictionary<string, Piece> Pieces = new(StringComparer.Ordinal)
    {
        ["bush"] = new("props/bush/1", 0.8f, false, 0f),
        ["mushrooms"] = new("props/mushrooms", 0.7f, false, 0f),
        ["stump"] = new("props/stump", 0.8f, false, 0.25f),
        ["flowers"] = new("props/decor/flowers", 0.8f, true, 0f),
        ["roots"] = new("props/decor/roots", 1f, true, 0f),
        ["puddle"] = new("props/decor/puddle", 1f, true, 0f),
        ["candles"] = new("props/decor/candles", 0.8f, false, 0f),
        ["barrel"] = new("props/barrel", 0.9f, false, 0.3f),
        ["crate"] = new("props/crate", 0.85f, false, 0.35f),
        ["pot"] = new("props/pot", 0.8f, false, 0.2f),
        ["vase"] = new("props/vase", 0.8f, false, 0.2f),
        ["bones"] = new("props/bones", 0.8f, true, 0f),
        ["banner"] = new("props/banner", 0.9f, false, 0.15f),
        ["reeds"] = new("props/reeds", 0.9f, false, 0f),
        ["tuft"] = new("props/reeds", 0.55f, false, 0f),
        ["pebbles"] = new("props/rock/small", 0.55f, true, 0f),
        ["shard"] = new("props/crystal_cluster", 0.45f, false, 0.15f),
    };

    /// <summary>The names a "Decor" object may have.</summary>
    public static IEnumerable<string> DecorNames => Pieces.Keys;

    private static SceneObject Decor(Stage stage, TiledObject obj)
    {
        Piece piece = Pieces.TryGetValue(obj.Name, out Piece? known)
            ? known
            : throw new InvalidDataException($"object {obj.Id}: no decoration is called '{obj.Name}' (known: {string.Join(", ", Pieces.Keys)})");
        SceneObject decor = stage.Create(obj.Name);
        decor.Position = obj.Centre;
        decor.Transform.LocalScale = new Vector2(piece.Scale);
        decor.Add(new SpriteRenderer
        {
            Sprite = GameContent.Of(stage).Picture(piece.Picture),
            FlipX = (obj.Id & 1) == 1,
            SortingLayer = piece.Flat ? WorldSorting.Ground : WorldSorting.Figures,
        });
        Foot(stage, decor, piece.Foot * piece.Scale);
        return decor;
    }

    private static Look TreeLook(string name) => name.ToLowerInvariant() switch
    {
        var n when n.Contains("stump") => Stump,
        var n when n.Contains("dead") => DeadTree,
        var n when n.Contains("pine") => Pine,
        _ => Oak,
    };

    private static SceneObject Prop(Stage stage, TiledObject obj, Look look, float scale = 1f)
    {
        SceneObject prop = stage.Create(obj.Name.Length > 0 ? obj.Name : obj.Type);
        prop.Position = obj.Centre;

        // The same marker always gets the same picture, whatever the order the map lists it in.
        string picture = look.Pictures[(int)((uint)(obj.Id * 2654435761u) % (uint)look.Pictures.Length)];
        prop.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(picture), SortingLayer = WorldSorting.Figures });
        prop.Transform.LocalScale = new Vector2(look.Scale * scale);
        Foot(stage, prop, look.Foot * look.Scale * scale);
        return prop;
    }

    /// <summary>The widest body that has to pass between a prop and a wall: the hero, with room to spare.</summary>
    public const float PassingRoom = 1f;

    /// <summary>
    /// Makes the prop's foot solid and keeps the enemies' paths off it, unless a wall or another solid prop
    /// stands so close that the hero could be shut in between: such a prop is only a picture.
    /// </summary>
    private static void Foot(Stage stage, SceneObject prop, float radius)
    {
        if (radius <= 0f || Navigation.For(stage).Grid is not { } grid)
        {
            return;
        }

        (int x, int y) = grid.CellOf(prop.Position);
        if (!grid.IsWalkable(x, y) || grid.ClearanceAt(x, y) < radius + PassingRoom)
        {
            return;
        }

        prop.Add(new CircleCollider { Radius = radius });
        grid.SetBlocked(NavRect.FromCentre(prop.Position, new Vector2(radius * 2f)), true);
    }

    private static readonly Color CrystalGlow = Color.FromHex("#5fe0e6").WithAlpha(0.55f);

    private static readonly Color FireGlow = Color.FromHex("#ffb347").WithAlpha(0.6f);

    /// <summary>The crystal's light as the level opens: pale for half a second, then its own colours.</summary>
    private static SceneObject Glint(SceneObject crystal)
    {
        crystal.Add(new FlashColor { color1 = CrystalGlint, color2 = Color.White });
        return crystal;
    }

    private static readonly Color CrystalGlint = Color.FromHex("#c9fbf8");

    /// <summary>A soft glow that breathes under the prop.</summary>
    private static SceneObject Glowing(SceneObject prop, Stage stage, Color tint, float height = 0.6f)
    {
        SceneObject glow = stage.Create("Glow", prop);
        glow.Transform.LocalPosition = new Vector2(0f, height);
        glow.Add(new ParticleEmitter
        {
            Sprite = GameContent.Of(stage).Picture("fx/glow"),
            MaxParticles = 6,
            Rate = 2f,
            LifetimeMin = 2f,
            LifetimeMax = 3f,
            SpeedMin = 0f,
            SpeedMax = 0.05f,
            StartSize = 1.6f,
            EndSize = 2.2f,
            StartColor = tint,
            EndColor = tint.WithAlpha(0f),
            SortingLayer = WorldSorting.Marks,
        });
        return prop;
    }

    /// <summary>A torch on its post, or a camp fire or brazier, with flames and embers that rise off it.</summary>
    private static SceneObject Fire(Stage stage, TiledObject obj)
    {
        string name = obj.Name.ToLowerInvariant();
        bool brazier = name.Contains("fire") || name.Contains("brazier");
        SceneObject fire = stage.Create(obj.Name.Length > 0 ? obj.Name : obj.Type);
        fire.Position = obj.Centre;
        GameContent content = GameContent.Of(stage);
        fire.Add(new SpriteRenderer { Sprite = content.Picture(brazier ? "props/brazier" : "props/torch"), SortingLayer = WorldSorting.Figures });
        Foot(stage, fire, brazier ? 0.35f : 0.15f);

        // The torch's pivot is its top; the brazier stands on the ground with its bowl above.
        float flameHeight = brazier ? 0.82f : 0f;
        SceneObject flame = stage.Create("Flame", fire);
        flame.Transform.LocalPosition = new Vector2(0f, flameHeight);
        flame.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/ember"),
            MaxParticles = 40,
            Rate = brazier ? 26f : 14f,
            SpawnRadius = brazier ? 0.18f : 0.06f,
            LifetimeMin = 0.4f,
            LifetimeMax = 0.9f,
            SpeedMin = 0.5f,
            SpeedMax = 1.1f,
            Direction = 90f,
            Spread = 25f,
            StartSize = brazier ? 0.3f : 0.2f,
            EndSize = 0.04f,
            StartColor = Color.FromHex("#ffd36b"),
            EndColor = Color.FromHex("#ff5a1f").WithAlpha(0f),
            NoiseEnabled = true,
            NoiseStrength = 0.6f,
            SortingLayer = WorldSorting.Marks,
        });
        return Glowing(fire, stage, FireGlow, flameHeight);
    }

    /// <summary>Each level's landmark: a larger, unmistakable piece of its own scenery.</summary>
    private static SceneObject Landmark(Stage stage, TiledObject obj)
    {
        string name = obj.Name.ToLowerInvariant();
        (Look look, float scale, Color? glow) = name switch
        {
            var n when n.Contains("oak") || n.Contains("root") => (Oak, 1.9f, (Color?)null),
            var n when n.Contains("crystal") => (Crystal, 2.6f, CrystalGlow),
            var n when n.Contains("stones") || n.Contains("statue") || n.Contains("obelisk") || n.Contains("orrery") => (Pillar, 1.8f, null),
            var n when n.Contains("tower") || n.Contains("keep") || n.Contains("gate") => (Pillar, 2.2f, null),
            _ => (Rocks, 1.8f, null),
        };
        SceneObject landmark = Prop(stage, obj, look, scale);
        return glow is { } tint ? Glowing(landmark, stage, tint, 0.9f) : landmark;
    }
}
