using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Scenery;

namespace Mossgate.Campaign.Templates.World.Scenery;

/// <summary>One layer of a parallax group: its picture, its amount and its sorting.</summary>
public sealed record ParallaxLayerSettings(string Picture, float Amount, int SortingLayer, Vector2 Offset = default);

/// <summary>The three kinds of scenery that move against the camera.</summary>
public static class ParallaxTemplates
{
    public const string GroupName = "ParallaxLayers";
    public const string EndlessName = "EndlessSprite";
    public const string AreaName = "ParallaxArea";

    /// <summary>A group whose layers each shift by their amount of the camera's movement.</summary>
    public static ParallaxController Layers(Stage stage, Vector2 at, IReadOnlyList<ParallaxLayerSettings> layers)
    {
        ParallaxController? made = null;
        new Template(GroupName, s =>
        {
            SceneObject group = s.Create(GroupName);
            for (int i = 0; i < layers.Count; i++)
            {
                ParallaxLayerSettings layer = layers[i];
                SceneObject child = s.Create($"Layer{i + 1}", group);
                child.Transform.LocalPosition = layer.Offset;
                child.Add(new SpriteRenderer { Sprite = GameContent.Of(s).Picture(layer.Picture), SortingLayer = layer.SortingLayer });
                child.Add(new ParallaxLayer { parallaxAmount = layer.Amount });
            }

            made = group.Add<ParallaxController>();
            return group;
        }).Create(stage, at);
        return made!;
    }

    /// <summary>A sprite that follows a share of the camera, wrapping by its own size, or pinned to the camera as a background.</summary>
    public static ParallaxEInfinite Endless(Stage stage, Vector2 at, string picture, Vector2 multiplier, bool loopX, bool loopY, bool background = false, int sortingLayer = 0)
    {
        ParallaxEInfinite? made = null;
        new Template(EndlessName, s =>
        {
            SceneObject sprite = s.Create(EndlessName);
            sprite.Add(new SpriteRenderer { Sprite = GameContent.Of(s).Picture(picture), SortingLayer = sortingLayer });
            made = sprite.Add(new ParallaxEInfinite { parallaxEffectMultiplier = multiplier, loopX = loopX, loopY = loopY, Background = background });
            return sprite;
        }).Create(stage, at);
        return made!;
    }

    /// <summary>An area inside which <paramref name="layerObject"/> follows a share of the camera's movement.</summary>
    public static ParallaxTrigger Area(Stage stage, Vector2 at, Vector2 size, SceneObject layerObject, Vector2 multiplier)
    {
        ParallaxTrigger? made = null;
        new Template(AreaName, s =>
        {
            SceneObject area = s.Create(AreaName);
            area.Add(new BoxCollider { Size = size, IsTrigger = true });
            made = area.Add(new ParallaxTrigger { LayerObject = layerObject, parallaxEffectMultiplier = multiplier });
            return area;
        }).Create(stage, at);
        return made!;
    }
}
