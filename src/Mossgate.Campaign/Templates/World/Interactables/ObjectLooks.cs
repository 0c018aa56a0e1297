using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Interactables;

/// <summary>The parts that level objects share: pictures, notices, the interact sign and the sparkle they give off.</summary>
internal static class ObjectLooks
{
    /// <summary>How high notices and signs float over an object's feet.</summary>
    public const float NoticeHeight = 1.6f;

    public static SpriteRenderer Picture(Stage stage, SceneObject on, string picture, int sorting = WorldSorting.Figures, float sortOffset = 0f) =>
        on.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture(picture), SortingLayer = sorting, SortOffsetY = sortOffset });

    public static SceneObject Child(Stage stage, SceneObject parent, string name, string picture, Vector2 offset = default, bool active = true, float sortOffset = 0f)
    {
        SceneObject child = stage.Create(name, parent);
        child.Transform.LocalPosition = offset;
        Picture(stage, child, picture, sortOffset: sortOffset);
        child.SetActive(active);
        return child;
    }

    /// <summary>A notice over the object, switched off: a lock for a missing key, a crossed sword for a fight.</summary>
    public static SceneObject Notice(Stage stage, SceneObject parent, string name, Color tint, float height = NoticeHeight)
    {
        SceneObject notice = stage.Create(name, parent);
        notice.Transform.LocalPosition = new Vector2(0f, height);
        notice.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("ui/lock"), SortingLayer = WorldSorting.Labels, Color = tint });
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The interact sign that shows while the hero stands near an object the button uses.</summary>
    public static UsePrompt Prompt(Stage stage, SceneObject on, Interactable interactable, float height = NoticeHeight)
    {
        SceneObject sign = stage.Create("InteractSign", on);
        sign.Transform.LocalPosition = new Vector2(0f, height);
        sign.Transform.LocalScale = new Vector2(0.45f);
        sign.Add(new SpriteRenderer { Sprite = GameContent.Of(stage).Picture("ui/button_round/interact"), SortingLayer = WorldSorting.Labels });
        return on.Add(new UsePrompt { sign = sign, interactable = interactable });
    }

    /// <summary>A trigger area around the object, where the hero can use it.</summary>
    public static BoxCollider Area(SceneObject on, Vector2 size, Vector2 offset = default) =>
        on.Add(new BoxCollider { Size = size, Offset = offset, IsTrigger = true });

    /// <summary>A solid block at the object's feet on a child, so that it is not among the object's own colliders.</summary>
    public static BoxCollider Solid(Stage stage, SceneObject parent, Vector2 size, Vector2 offset = default)
    {
        SceneObject solid = stage.Create("Solid", parent);
        solid.Transform.LocalPosition = offset;
        return solid.Add(new BoxCollider { Size = size });
    }

    /// <summary>
    /// Motes drifting up from the object with a light behind them, and a flash: the particles of chests, levers,
    /// shrines and breakables.
    /// </summary>
    public static ParticlesReaction Sparkle(Stage stage, SceneObject on, Color colour, Vector2 offset, bool startOn = true, float rate = 6f)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject effect = stage.Create("Sparkle", on);
        effect.Transform.LocalPosition = offset;
        effect.Add(new ParticleEmitter
        {
            Sprite = content.Picture("fx/star4"),
            MaxParticles = 30,
            Rate = rate,
            SpawnRadius = 0.35f,
            LifetimeMin = 0.8f,
            LifetimeMax = 1.6f,
            SpeedMin = 0.2f,
            SpeedMax = 0.5f,
            Direction = 90f,
            Spread = 50f,
            StartSize = 0.16f,
            EndSize = 0.04f,
            StartColor = colour,
            EndColor = colour with { A = 0f },
            NoiseStrength = 1.2f,
            SortingLayer = WorldSorting.Figures,
        });
        effect.SetActive(startOn);
        SceneObject flash = stage.Create("Flash", on);
        flash.Transform.LocalPosition = offset;
        flash.Transform.LocalScale = new Vector2(2.2f);
        flash.Add(new SpriteRenderer { Sprite = content.Picture("fx/glow"), SortingLayer = WorldSorting.Figures, SortOffsetY = -0.5f, Color = colour with { A = 0.8f } });
        flash.SetActive(false);
        return on.Add(new ParticlesReaction { particleGO = effect, flashObject = flash });
    }
}
