using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Campaign.Templates.World.Traps;

/// <summary>
/// Traps and hazards: fixed spikes, spike traps, closing walls, hurt zones, arrow traps and insect traps.
/// Each gives warning before it hurts: timed traps glow, rattle and click first, hurt zones smoke, arrow traps
/// show their slits and click as they let fly.
/// </summary>
public static class TrapTemplates
{
    public const int DefaultTrapDamage = 10;
    public const int DefaultHurtDamage = 10;
    public const float DefaultSpawnDelay = 1.5f;

    /// <summary>
    /// How wide a hurt zone's glow fades out, in units, half of it past the zone's edge. The glow is one soft light
    /// stretched in nine pieces: a light a unit, each 2.56 units across, drew every pixel of a marsh nearly seven
    /// times over, past what the window may fill in a frame.
    /// </summary>
    private const float HurtGlowReach = 1.2f;

    /// <summary>A spike trap's plate: the hero's feet must be on it.</summary>
    public static readonly Vector2 SpikePlate = new(0.9f, 0.9f);

    /// <summary>The passage between closing walls that the slabs crush.</summary>
    public static readonly Vector2 WallsGap = new(1.1f, 0.7f);

    /// <summary>Each slab's foot, which blocks like a wall.</summary>
    public static readonly Vector2 SlabFoot = new(1.0f, 0.4f);

    /// <summary>Spikes that are always out: each step onto them hurts and pushes the hero back.</summary>
    public static SceneObject Spikes(Stage stage, string name, Vector2 at, Vector2 size)
    {
        SceneObject spikes = stage.Create(name);
        spikes.Position = at;
        spikes.Tag = PlayerInteraction.SpikesTag;
        spikes.Add(new BoxCollider { Size = size, IsTrigger = true });
        SpriteRegion plate = GameContent.Of(stage).Picture("props/spikes/up");
        Tile(stage, spikes, size, (s, tile) => tile.Add(new SpriteRenderer { Sprite = plate, SortingLayer = WorldSorting.Ground }));
        return spikes;
    }

    /// <summary>A spike plate that springs while someone stands on it.</summary>
    public static Trap SpikeTrap(Stage stage, string name, Vector2 at, int damage = DefaultTrapDamage)
    {
        Trap trap = Timed(stage, name, at, "spike_trap", Trap.TrapType.spikeActivation, SpikePlate, Vector2.Zero, damage, WorldSorting.Figures);

        // The spikes sort by the plate's front edge, in front of whoever stands on it; the plate lies on the ground.
        trap.Get<SpriteRenderer>()!.SortOffsetY = -SpikePlate.Y / 2f;
        SceneObject plate = stage.Create("Plate", trap.Object);
        plate.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("props/spikes/down"), SortingLayer = WorldSorting.Ground });
        return trap;
    }

    /// <summary>Two slabs either side of a passage that slam together while someone stands between them.</summary>
    public static Trap ClosingWalls(Stage stage, string name, Vector2 at, int damage = DefaultTrapDamage)
    {
        Trap trap = Timed(stage, name, at, "closing_walls", Trap.TrapType.closingWalls, WallsGap, new Vector2(0f, 0.3f), damage, WorldSorting.Figures);
        foreach (float side in new[] { -1.2f, 1.2f })
        {
            SceneObject foot = stage.Create(side < 0 ? "SlabL" : "SlabR", trap.Object);
            foot.Transform.LocalPosition = new Vector2(side, 0.2f);
            foot.Add(new BoxCollider { Size = SlabFoot });
        }

        return trap;
    }

    /// <summary>An area tagged "Hurt": the hero loses <paramref name="damage"/> at the first touch, then every 1.2 s in it.</summary>
    public static DamageReaction HurtZone(Stage stage, string name, Vector2 at, Vector2 size, int damage = DefaultHurtDamage)
    {
        SceneObject zone = stage.Create(name);
        zone.Position = at;
        zone.Tag = PlayerInteraction.HurtTag;
        zone.Add(new BoxCollider { Size = size, IsTrigger = true });
        GameContent content = GameContent.Of(stage);
        SpriteRegion glow = content.Picture("fx/glow");
        // The light's middle two columns and rows stretch over the zone; its quarters round the corners.
        int corner = (glow.Width / 2) - 1;
        SpriteSlices.Add(stage, zone, glow, size + new Vector2(HurtGlowReach), UiEdges.All(corner), HurtGlowReach / corner, middle: true, WorldSorting.Ground, new Color(0.55f, 0.85f, 0.25f, 0.8f));
        zone.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/smoke"),
            MaxParticles = 40,
            Rate = 6f * MathF.Max(1f, size.X * size.Y),
            SpawnRadius = MathF.Min(size.X, size.Y) * 0.45f,
            LifetimeMin = 1.2f,
            LifetimeMax = 2.2f,
            SpeedMin = 0.2f,
            SpeedMax = 0.5f,
            Direction = 90f,
            Spread = 30f,
            StartSize = 0.25f,
            EndSize = 0.6f,
            StartColor = new Color(0.7f, 0.95f, 0.35f, 0.7f),
            EndColor = new Color(0.5f, 0.7f, 0.3f, 0f),
            SortingLayer = WorldSorting.Figures,
        });
        return zone.Add(new DamageReaction { damage = damage });
    }

    /// <summary>
    /// An area that shoots two arrows a volley while the hero stands in it: one down from the slit above the
    /// area's top edge, one left from the slit beyond its right edge.
    /// </summary>
    public static SpawnTrap ArrowTrap(Stage stage, string name, Vector2 at, Vector2 size, float spawnDelay = DefaultSpawnDelay)
    {
        EnemyArrowTemplate.EnsurePool(stage);
        SceneObject area = stage.Create(name);
        area.Position = at;
        area.Add(new BoxCollider { Size = size, IsTrigger = true });
        SpriteRegion slit = GameContent.Of(stage).Picture("props/arrow_trap");
        Transform top = Slit(stage, area, "SlitTop", new Vector2(0f, (size.Y / 2f) + 0.6f), -90f, slit);
        Transform right = Slit(stage, area, "SlitRight", new Vector2((size.X / 2f) + 0.6f, 0f), 180f, slit);
        area.Add(new SoundSource { Clip = GameContent.Of(stage).Sound("sounds/arrowTrapShot") });
        var trap = area.Add(new SpawnTrap { arrowTrap = true, spawnDelay = spawnDelay, spawnPoint1 = top, spawnPoint2 = right });
        area.Add(new VolleyLook { trap = trap, slits = [top.Object, right.Object] });
        return trap;
    }

    /// <summary>A nest that lets six copies of <paramref name="creature"/> out a volley while the hero stands in its area.</summary>
    public static SpawnTrap InsectTrap(Stage stage, string name, Vector2 at, Vector2 size, Template creature, float spawnDelay = DefaultSpawnDelay * 4f)
    {
        SceneObject area = stage.Create(name);
        area.Position = at;
        area.Add(new BoxCollider { Size = size, IsTrigger = true });
        area.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("props/insect_trap"), SortingLayer = WorldSorting.Figures });
        var points = new Transform[6];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * MathF.Tau / points.Length;
            SceneObject point = stage.Create($"Release{i + 1}", area);
            point.Transform.LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.6f;
            points[i] = point.Transform;
        }

        area.Add(new SoundSource { Clip = GameContent.Of(stage).Sound("sounds/insectSwarm") });
        var trap = area.Add(new SpawnTrap
        {
            insectsTrap = true,
            insectsSpawn = creature,
            spawnDelay = spawnDelay,
            spawnPoint1 = points[0],
            spawnPoint2 = points[1],
            spawnPoint3 = points[2],
            spawnPoint4 = points[3],
            spawnPoint5 = points[4],
            spawnPoint6 = points[5],
        });
        area.Add(new VolleyLook { trap = trap, slits = [area] });
        return trap;
    }

    private static Trap Timed(Stage stage, string name, Vector2 at, string rig, Trap.TrapType type, Vector2 area, Vector2 areaOffset, int damage, int sorting)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject obj = stage.Create(name);
        obj.Position = at;
        obj.Add(new SpriteRenderer { SortingLayer = sorting });
        Animator animator = obj.Add(new Animator(content.Animations(rig).Controller(rig), content.Dress(rig)));
        obj.Add(new BoxCollider { Size = area, Offset = areaOffset, IsTrigger = true });
        SoundSource warning = obj.Add(new SoundSource { Clip = content.Sound(type == Trap.TrapType.spikeActivation ? "sounds/spikeExtend" : "sounds/closingWallsLoop"), Volume = 0.5f });
        Trap trap = obj.Add(new Trap { trapType = type, _damage = damage });
        animator.Events.Bind("warn", _ =>
        {
            if (trap.trapOnView)
            {
                warning.Play();
            }
        });
        return trap;
    }

    private static Transform Slit(Stage stage, SceneObject area, string name, Vector2 offset, float rotation, SpriteRegion picture)
    {
        SceneObject slit = stage.Create(name, area);
        slit.Transform.LocalPosition = offset;
        slit.Transform.LocalRotation = rotation;
        slit.Add(new SpriteRenderer { Sprite = picture, SortingLayer = WorldSorting.Figures });
        return slit.Transform;
    }

    /// <summary>One picture per unit square of the area, so a long strip of spikes is drawn plate by plate.</summary>
    private static void Tile(Stage stage, SceneObject parent, Vector2 size, Action<Stage, SceneObject> dress)
    {
        int across = Math.Max(1, (int)MathF.Round(size.X));
        int down = Math.Max(1, (int)MathF.Round(size.Y));
        Vector2 step = new(size.X / across, size.Y / down);
        for (int x = 0; x < across; x++)
        {
            for (int y = 0; y < down; y++)
            {
                SceneObject tile = stage.Create($"Tile{x}_{y}", parent);
                tile.Transform.LocalPosition = new Vector2(((x + 0.5f) * step.X) - (size.X / 2f), ((y + 0.5f) * step.Y) - (size.Y / 2f));
                dress(stage, tile);
            }
        }
    }
}
