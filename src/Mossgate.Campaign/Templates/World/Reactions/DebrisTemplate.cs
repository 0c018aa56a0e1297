using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Campaign.Templates.World.Reactions;

/// <summary>What a breakable sets on its broken pieces.</summary>
public sealed record DebrisSettings
{
    /// <summary>The drawn pieces: "crate", "barrel", "pot" or "vase".</summary>
    public required string Kind { get; init; }

    public PhysicsReaction.PhysicsType Type { get; init; } = PhysicsReaction.PhysicsType.PiecesBreak;

    /// <summary>The range both impulse components are drawn from.</summary>
    public Vector2 ForceRange { get; init; } = new(-1.5f, 1.5f);

    public float FadeTime { get; init; } = 2.5f;
}

/// <summary>
/// The broken pieces of a prop, made switched off: the breakable switches them on where it stood, and the
/// pieces fly apart as they appear.
/// </summary>
public static class DebrisTemplate
{
    public const string ObjectName = "BrokenPieces";

    /// <summary>The art draws four pieces of each kind.</summary>
    public const int PieceCount = 4;

    public const float PieceMass = 0.3f;
    public const float PieceInertia = 0.02f;
    public const float PieceRadius = 0.12f;

    /// <summary>Pieces slide to a stop on the ground instead of gliding away.</summary>
    public const float PieceDamping = 3f;

    public static PhysicsReaction Create(Stage stage, Vector2 at, DebrisSettings settings)
    {
        PhysicsReaction? made = null;
        new Template(ObjectName, s =>
        {
            SceneObject broken = s.Create(ObjectName);
            var pieces = new List<SceneObject>();
            for (int i = 1; i <= PieceCount; i++)
            {
                SceneObject piece = s.Create($"Piece{i}", broken);
                piece.Add(new Body { Mass = PieceMass, Inertia = PieceInertia, LinearDamping = PieceDamping, AngularDamping = PieceDamping });
                piece.Add(new CircleCollider { Radius = PieceRadius });
                piece.Add(new SpriteRenderer { Sprite = GameContent.Of(s).Picture($"props/debris/{settings.Kind}/{i}") });
                pieces.Add(piece);
            }

            made = broken.Add(new PhysicsReaction { physicsType = settings.Type, objectsList = pieces, forceDir = settings.ForceRange, fadeTime = settings.FadeTime });
            return broken;
        }).Create(stage, at, active: false);
        return made!;
    }
}
