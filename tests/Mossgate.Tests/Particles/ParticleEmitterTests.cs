/*
 * Runs particle emitters on a seeded stage and checks how long a burst lives and what noise does
 * to it. The first test moves the stage clock through normal, stopped and normal time and counts
 * live particles. The second runs the same setup with and without noise, then compares both the
 * drawn positions and the next number from the stage's random source.
 */
using System.Numerics;
using Mossgate.Engine.Particles;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private static readonly SpriteRegion Dot = new("fx/dot", 0, new AtlasRect(0, 0, 16, 16), new Vector2(8, 8), null, 100f);

    [Fact]
    public void ABurstLivesItsLifetimeAndHoldsAtTimeScaleZero()
    {
        var stage = new Stage(3);
        ParticleEmitter fx = stage.Create("Sparks").Add(new ParticleEmitter
        {
            Sprite = Dot,
            Burst = 12,
            Loop = false,
            Duration = 0.1f,
            LifetimeMin = 0.5f,
            LifetimeMax = 0.5f,
        });

        stage.RunFrame();
        Assert.Equal(12, fx.AliveCount);
        stage.Clock.TimeScale = 0;
        // Two seconds is four lifetimes, so particles that aged regardless of TimeScale would be
        // gone by now.
        stage.RunFor(2);
        Assert.Equal(12, fx.AliveCount);
        stage.Clock.TimeScale = 1;
        stage.RunFor(0.6);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void NoiseChangesTheFlightButNotTheGameRandom()
    {
        Vector2 FinalSpread(bool noise, out int gameDraw)
        {
            var stage = new Stage(5);
            ParticleEmitter fx = stage.Create("Mist").Add(new ParticleEmitter
            {
                Sprite = Dot,
                Burst = 8,
                Loop = false,
                LifetimeMin = 5,
                LifetimeMax = 5,
                SpeedMin = 0,
                SpeedMax = 0,
                NoiseEnabled = noise,
            });
            stage.RunFor(1);
            RenderSystem render = RenderSystem.For(stage);
            Vector2 sum = Vector2.Zero;
            foreach (DrawItem item in render.DrawList.Items)
            {
                // Absolute values keep particles that drift opposite ways from cancelling out in
                // the sum.
                sum += Vector2.Abs(item.Position);
            }

            // Drawn after the run, from stages with the same seed: had noise taken numbers from
            // Stage.Random, this draw would come from a different place in the sequence.
            gameDraw = stage.Random.Range(0, 1_000_000);
            return sum;
        }

        Vector2 still = FinalSpread(false, out int drawA);
        Vector2 swirled = FinalSpread(true, out int drawB);
        Assert.Equal(Vector2.Zero, still);
        Assert.True(swirled.Length() > 0.1f);
        Assert.Equal(drawA, drawB);
    }
}
