/*
 * Checks two reactions on a small built stage: one shows particles and stirs them, the other
 * throws debris. Timed effects are tested from both sides, with one check shortly before the limit
 * and one shortly after. The debris tests share a helper that builds the crate while it is
 * inactive and then activates it, which is what sets the throw off.
 */
using System.Numerics;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Tests.Gameplay.World.Reactions;

public sealed class EffectReactionTests
{
    [Fact]
    public void ParticlesShowForTheirTimeAndAStirFlashesBrieflyAndSwirlsForFiveSeconds()
    {
        var world = new WorldStage();
        SceneObject chest = world.Make("Chest");
        SceneObject sparkles = world.Make("Sparkles", parent: chest);
        ParticleEmitter emitter = sparkles.Add(new ParticleEmitter { Sprite = WorldStage.Picture(16), Rate = 10f });
        sparkles.SetActive(false);
        SceneObject flash = world.Make("Flash", parent: chest);
        flash.SetActive(false);
        var reaction = chest.Add(new ParticlesReaction { particleGO = sparkles, flashObject = flash });
        // Running briefly lets the reaction find the emitter through particleGO, even though that
        // object is inactive.
        world.RunFor(0.1);
        Assert.Same(emitter, reaction.particle);

        reaction.PlayParticles(2);
        Assert.True(sparkles.ActiveSelf);
        world.RunFor(1.9);
        Assert.True(sparkles.ActiveSelf);
        // Brings the total to 2.05 seconds, just past the 2 asked for; the check before it was at
        // 1.9.
        world.RunFor(0.15);
        Assert.False(sparkles.ActiveSelf);

        reaction.ActivateNoise();
        Assert.True(flash.ActiveSelf && emitter.NoiseEnabled);
        world.RunFor(0.15);
        Assert.False(flash.ActiveSelf);
        // With the 0.15 already run this stops 0.15 seconds before NoiseSeconds is up, and the
        // next run ends 0.15 seconds after it.
        world.RunFor(ParticlesReaction.NoiseSeconds - 0.3);
        Assert.True(emitter.NoiseEnabled);
        world.RunFor(0.3);
        Assert.False(emitter.NoiseEnabled);
        world.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(-3f, 3f)]
    [InlineData(2f, 4f)]
    public void DebrisIsThrownWithForcesDrawnInTheRangeOnBothAxesAndSpins(float low, float high)
    {
        var world = new WorldStage();
        var (reaction, pieces) = Debris(world, PhysicsReaction.PhysicsType.ExplosionForce, low, high);
        // One step is enough for the throw to show as velocity, and leaves little time for
        // anything else to change it.
        world.Steps(1);

        foreach (Body piece in pieces)
        {
            Assert.InRange(piece.Velocity.X, low - 1e-3f, high + 1e-3f);
            Assert.InRange(piece.Velocity.Y, low - 1e-3f, high + 1e-3f);
            Assert.True(piece.AngularVelocity > 0f);
        }

        // Each piece and each axis has its own draw.
        Assert.Equal(pieces.Length, pieces.Select(p => p.Velocity.X).Distinct().Count());
        Assert.NotEqual(pieces[0].Velocity.X, pieces[0].Velocity.Y);
        // The largest torque that can be drawn is one below TorqueMax.
        Assert.InRange(reaction.torque, PhysicsReaction.TorqueMin, PhysicsReaction.TorqueMax - 1);
        world.Log.AssertNoErrors();
    }

    [Theory]
    [InlineData(PhysicsReaction.PhysicsType.PiecesBreak, false)]
    [InlineData(PhysicsReaction.PhysicsType.ExplosionForce, true)]
    public void BrokenPiecesDisappearAfterTheFadeTimeAndExplodedOnesStay(PhysicsReaction.PhysicsType type, bool stay)
    {
        var world = new WorldStage();
        var (_, pieces) = Debris(world, type, -1f, 1f);
        // The helper sets a fade time of 1.5 seconds, so this looks at 1.4 and the next check at
        // 1.6.
        world.RunFor(1.4);
        Assert.All(pieces, p => Assert.True(p.Object.ActiveSelf));
        world.RunFor(0.2);
        Assert.All(pieces, p => Assert.Equal(stay, p.Object.ActiveSelf));
    }

    /// <summary>A broken crate: six pieces that the reaction throws when the pieces object first appears.</summary>
    private static (PhysicsReaction Reaction, Body[] Pieces) Debris(WorldStage world, PhysicsReaction.PhysicsType type, float low, float high)
    {
        SceneObject broken = world.Make("CratePieces");
        // Kept inactive while the pieces are made and listed, so the reaction has its complete
        // list when it first appears.
        broken.SetActive(false);
        Body[] pieces = Enumerable.Range(0, 6).Select(i =>
        {
            // Pieces stand one unit apart with a radius of 0.1, so they do not touch at the start
            // and push each other's velocities off the drawn values.
            SceneObject piece = world.Make($"Piece{i}", new Vector2(i, 0f), broken);
            Body body = piece.Add(new Body { Inertia = 0.1f });
            piece.Add(new CircleCollider { Radius = 0.1f });
            return body;
        }).ToArray();
        var reaction = broken.Add(new PhysicsReaction
        {
            physicsType = type,
            objectsList = pieces.Select(p => p.Object).ToList(),
            forceDir = new Vector2(low, high),
            fadeTime = 1.5f,
        });
        broken.SetActive(true);
        return (reaction, pieces);
    }
}
