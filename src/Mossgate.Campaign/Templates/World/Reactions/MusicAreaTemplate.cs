using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Reactions;

/// <summary>What a map sets on a music area.</summary>
public sealed record MusicAreaSettings
{
    /// <summary>The track, e.g. "music/arena".</summary>
    public required string Music { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>Play the track now and again later instead of fading the old music out first.</summary>
    public bool PlayTwice { get; init; }

    public Vector2 Size { get; init; } = new(2f, 2f);
}

/// <summary>An area that changes the level's music the first time the hero walks in.</summary>
public static class MusicAreaTemplate
{
    public const string ObjectName = "MusicArea";

    public static MusicReaction Create(Stage stage, Vector2 at, MusicAreaSettings settings)
    {
        MusicReaction? made = null;
        new Template(ObjectName, s =>
        {
            SceneObject area = s.Create(ObjectName);
            area.Add(new BoxCollider { Size = settings.Size, IsTrigger = true });
            made = area.Add(new MusicReaction
            {
                collisionTrigger = true,
                playTwice = settings.PlayTwice,
                musicToplay = GameContent.Of(s).Sound(settings.Music),
                musicVolume = settings.Volume,
            });
            return area;
        }).Create(stage, at);
        return made!;
    }
}
