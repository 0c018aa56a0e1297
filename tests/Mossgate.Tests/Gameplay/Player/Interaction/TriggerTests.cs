/*
 * Puts tagged trigger boxes in the hero's way and checks what touching them does: a cinematic
 * takes over, spikes push and hurt, a hurt zone hurts at intervals, and the HUD flashes. The Area
 * helper builds the boxes relative to where the hero stands, so the hero has to be moved first.
 * Contact is noticed as frames run, hence the frames between placing a box and reading the result.
 * Two tests call DamageLoop directly and need no box.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Traps;

namespace Mossgate.Tests.Gameplay.Player.Interaction;

public sealed class TriggerTests
{
    [Fact]
    public void SteppingIntoACinematicZoneHandsTheHeroToTheCinematic()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        // The box is 0.5 wide, so its near edge lies 0.95 units east of the hero's centre and the
        // hero starts outside it.
        Area(hero, PlayerInteraction.CinematicTag, new Vector2(1.2f, 0f));
        hero.Press(Key.D);
        Assert.True(hero.RunUntil(() => hero.Movement.playerState == PlayerMovementTopDown2D.State.Cinematic, within: 1.0));
        Vector2 at = hero.Position;
        // D is still held here, so a hero that could still walk would have left the spot.
        hero.RunFor(0.3);

        Assert.False(hero.Input.canGetInput);
        Assert.False(hero.Movement.movementEnabled);
        Assert.Equal(at, hero.Position);
    }

    [Fact]
    public void SpikesKnockAWalkingHeroBackAndLeaveAStandingOneWhereItIs()
    {
        using var hero = HeroGame.InPlayground();
        hero.MoveHeroTo(HeroGame.OpenGround);
        SceneObject spikes = Area(hero, PlayerInteraction.SpikesTag, new Vector2(1.2f, 0f));
        hero.Press(Key.D);
        var xs = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            hero.Stage.RunFrame();
            xs.Add(hero.Position.X);
        }

        hero.Release(Key.D);
        // Pairs each frame's x with the next and takes the largest fall; for example 5.2 then 4.8
        // gives 0.4. Walking east only raises x, so a large fall is the knock.
        float biggestDrop = xs.Zip(xs.Skip(1), (before, after) => before - after).Max();
        Assert.True(biggestDrop > 0.3f, $"largest step back {biggestDrop}");
        Assert.True(xs.Max() < spikes.Position.X, "walked through the spikes");

        // Dropped onto spikes standing still: no push.
        hero.MoveHeroTo(spikes.Position + new Vector2(0f, 3f));
        Vector2 standing = hero.Position;
        // The spikes are moved to the hero rather than the other way round, so a change in the
        // hero's position can only be a push.
        spikes.Position = standing;
        hero.RunFor(0.2);
        Assert.Equal(standing, hero.Position);
    }

    [Fact]
    public void AHurtZoneHurtsAtTheFirstTouchThenOnceEachStretchOfContact()
    {
        using var hero = HeroGame.InPlayground();
        PlayerInteraction interaction = hero.Interaction;
        var hurts = new List<int>();
        // Contact is imitated by asking every frame. With about 72 frames between hurts they fall
        // near frames 0, 72 and 144, and a fourth near 216 is beyond the run.
        for (int frame = 0; frame < 160; frame++)
        {
            hero.Stage.RunFrame();
            if (interaction.DamageLoop(5f))
            {
                hurts.Add(frame);
            }
        }

        Assert.Equal(0, hurts[0]);
        Assert.Equal(3, hurts.Count);
        Assert.InRange(hurts[1] - hurts[0], 70, 75);
    }

    [Theory]
    [InlineData(false, false, PlayerInteraction.SpikeDamage)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void SpikesCostHealthAtEachStepOntoThemButNotDashingOrDead(bool dashing, bool dead, int cost)
    {
        using var hero = HeroGame.InPlayground();
        PlayerCombat combat = hero.Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        hero.MoveHeroTo(HeroGame.OpenGround);
        int health = combat.healthAmount;
        // The flags are set by hand, so the hero is standing still and only the flag decides
        // whether the spikes cost health.
        hero.Movement.isDashing = dashing;
        combat.HeroDead = dead;
        SceneObject spikes = Area(hero, PlayerInteraction.SpikesTag, new Vector2(0f, 3f));
        spikes.Position = hero.Position;
        hero.Stage.RunFrame();
        hero.Stage.RunFrame();
        Assert.Equal(health - cost, combat.healthAmount);

        // Off and on again is a second step onto them.
        spikes.SetActive(false);
        // A frame has to pass with the spikes off so that the contact ends; otherwise switching
        // them on again would not count as a new step.
        hero.Stage.RunFrame();
        spikes.SetActive(true);
        hero.Stage.RunFor(0.1);
        Assert.Equal(health - (2 * cost), combat.healthAmount);
    }

    [Theory]
    [InlineData(PlayerInteraction.SpikesTag)]
    [InlineData(PlayerInteraction.HurtTag)]
    public void SteppingOntoAHazardFlashesTheHudRed(string tag)
    {
        using var hero = HeroGame.InPlayground();
        PlayerUi hud = PlayerUi.GetInstance(hero.Stage)!;
        hero.MoveHeroTo(HeroGame.OpenGround);
        hero.Stage.RunFrame();
        // Confirms the resting colour first, so the red seen later comes from the hazard.
        Assert.Equal(hud.vingneteNormal, hud.vingneteImage!.Color);

        SceneObject area = Area(hero, tag, new Vector2(0f, 3f));
        area.Add(new DamageReaction { damage = 5 });
        area.Position = hero.Position;
        hero.Stage.RunFrame();
        hero.Stage.RunFrame();

        Assert.Equal(hud.vingneteHurt, hud.vingneteImage.Color);
    }

    [Fact]
    public void AHurtTickTakesItsDamageOnlyWhenTheClockAllows()
    {
        using var hero = HeroGame.InPlayground();
        PlayerCombat combat = hero.Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        int health = combat.healthAmount;
        hero.Interaction.DamageLoop(7f);
        hero.Stage.RunFrame();
        hero.Interaction.DamageLoop(7f);
        // The second call comes one frame after the first, inside the waiting time, so the loss is
        // 7 and not 14.
        Assert.Equal(health - 7, combat.healthAmount);
    }

    /// <summary>
    /// Makes a trigger box, which reports contact without blocking the way. No frame is run here,
    /// so the caller can still move it or add components before the game first sees it.
    /// </summary>
    private static SceneObject Area(HeroGame hero, string tag, Vector2 offset)
    {
        SceneObject area = hero.Stage.Create(tag + "Area");
        area.Tag = tag;
        area.Position = hero.Position + offset;
        area.Add(new BoxCollider { Size = new Vector2(0.5f, 1.5f), IsTrigger = true });
        return area;
    }
}
