/*
 * Runs long fights between two kinds of raider and a hero who acts at random, looking for a raider
 * that stays stuck. The test loop picks one action at a time through Act and adds up the simulated
 * seconds it took, while a FightWatch component on the same stage inspects the raiders every
 * frame, including those that pass inside an action. The watch keeps the first problem it finds,
 * which ends the loop and fails the test with the seed and a description of the raider's state.
 */
using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Engine.Input;
using Mossgate.Engine.Navigation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Shared;
using K = Mossgate.Gameplay.Enemies.Raider.EnemyACombat;

namespace Mossgate.Tests.Gameplay.Enemies.Raider;

/// <summary>
/// Seeded fights with a hero who swings, holds specials, dashes, walks and shoots at random, kept alive: no raider
/// may stay in a knock, an attack or a wall.
/// </summary>
public sealed class RandomFightTests
{
    private const double FightSeconds = 45;

    /// <summary>The longest knock chain (knocked out, down, getting up) and the longest attack are well under these.</summary>
    private const double KnockLimit = 8;
    /// <summary>
    /// Applies to a single attack clip held without a break; a combo that moves on to its next clip
    /// starts the count again.
    /// </summary>
    private const double AttackLimit = 4;
    private const double ClipLimit = 2;
    private const double WallLimit = 1;

    private static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];

    [Theory]
    [InlineData(11UL)]
    [InlineData(23UL)]
    [InlineData(37UL)]
    [InlineData(41UL)]
    public void NoRaiderStaysStuckInAKnockAnAttackOrAWall(ulong seed)
    {
        using var arena = new ArenaGame(seed);
        Stage stage = arena.Stage;
        var raiders = new List<K>();
        var enemies = new List<SceneObject>();
        stage.FindAllWithTag(Layers.EnemyTag, enemies);
        foreach (SceneObject enemy in enemies)
        {
            // Enemies without the raider's combat component are switched off, so they can neither
            // disturb the fight nor count as survivors.
            if (enemy.Get<K>() is { } raider)
            {
                raiders.Add(raider);
            }
            else
            {
                enemy.SetActive(false);
            }
        }

        K red = stage.Find(ArenaScene.RedRaiderName)!.Get<K>()!;
        // The strong raider is brought close to the plain one before the spawn is finished, so
        // that the hero meets both.
        red.Object.Position = arena.Raider.Position + new Vector2(-2f, 2f);
        arena.FinishSpawn();
        PlayerManager.GetInstance(stage)!.hasBow = true;
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-3f, 0f));

        // The same seed feeds the arena and the hero's choices, so a failure can be replayed from
        // the seed named in its message.
        var rng = new Random((int)seed);
        FightWatch watch = stage.Create("FightWatch").Add(new FightWatch { Raiders = raiders });
        double time = 0;
        while (time < FightSeconds && watch.Problem is null)
        {
            time += Act(arena, rng);

            // The hero is kept fighting; the rules for its death are tested elsewhere.
            arena.Combat.healthAmount = arena.Combat.healthMax;
            // With no living, active raider left there is nothing more to watch, so the fight ends
            // early; deaths are allowed here.
            if (!raiders.Exists(r => r.Object.ActiveSelf && !r.dead))
            {
                break;
            }
        }

        Assert.True(watch.Problem is null, $"seed {seed}: {watch.Problem}");
        // Guards against an empty pass: a hero who never lands a blow would leave nothing stuck
        // and prove nothing.
        Assert.True(watch.Knocks > 0, "the hero never knocked a raider");
    }

    /// <summary>
    /// Performs one random action and returns the simulated seconds it used, which is how the
    /// caller keeps its clock. A swing takes two of the six outcomes, the others one each. A tap is
    /// counted as two frames at 60 per second, so a swing returns 0.2 + 2/60, about 0.233.
    /// </summary>
    private static double Act(ArenaGame arena, Random rng)
    {
        TestGame game = arena.Game;
        switch (rng.Next(6))
        {
            case 0:
            case 1:
                game.Tap(Key.Space);
                arena.Stage.RunFor(0.2);
                return 0.2 + (2.0 / 60);
            case 2:
                game.Hold(Key.Space, 0.5);
                return 0.5;
            case 3:
                game.Tap(Key.LeftShift);
                arena.Stage.RunFor(0.3);
                return 0.3 + (2.0 / 60);
            case 4:
                game.Hold(Moves[rng.Next(Moves.Length)], 0.4);
                return 0.4;
            default:
                game.PressMouse(PointerButton.Right);
                arena.Stage.RunFor(0.5);
                game.ReleaseMouse(PointerButton.Right);
                arena.Stage.RunFor(0.2);
                return 0.7;
        }
    }

    /// <summary>
    /// Gathers the state of the AI, the combo and the animator into one line, so that a failure in
    /// a random fight can be understood from its message alone.
    /// </summary>
    private static string Describe(K r)
    {
        EnemiesComboSystem c = r.Object.Get<EnemiesComboSystem>()!;
        var anim = r.Object.FindChild("EnemySprite")!.Get<Mossgate.Engine.Animation.Animator>()!;
        var ai = r.Object.Get<Mossgate.Gameplay.Enemies.Ai.EnemyAi>()!;
        return $"ai={ai.enemyState} cs={r.combatState} ch={r.choosenCombat} k={r.knocks} shake={r.shaking} step={c.comboStep} posible={c.comboPosible} sa={c.specialAttack} inRange={c.playerInRange} anim={anim.CurrentStateName} jump={r.callJumpFixedUpdate} fight={r.canFight}";
    }

    /// <summary>Watches the raiders every frame and keeps the first problem it sees.</summary>
    private sealed class FightWatch : Component
    {
        public List<K> Raiders { get; init; } = [];

        public string? Problem { get; private set; }

        public int Knocks { get; private set; }

        /// <summary>
        /// One entry per raider. The four doubles are seconds for which a condition has held
        /// without a break; Clip and Code are the values of the previous frame.
        /// </summary>
        private readonly Dictionary<K, (double Knocked, double Clipless, double SameClip, string Clip, double Walled, int Code)> seen = [];

        protected internal override void OnFrame()
        {
            foreach (K r in Raiders)
            {
                var anim = r.Object.FindChild("EnemySprite")!.Get<Mossgate.Engine.Animation.Animator>()!;
                bool alive = r.Object.ActiveSelf && !r.dead && !r._falling;
                bool attacking = r.Object.Get<EnemiesComboSystem>()!.isAttacking;
                string clip = anim.CurrentStateName;
                bool attackClip = clip.StartsWith("Attack", StringComparison.Ordinal) || clip == "JumpAttack";
                // A raider seen for the first time starts with zero timers and its current clip.
                // The tuple is a copy, so the changes made below last only because it is stored
                // back at the end.
                var s = seen.GetValueOrDefault(r, (0, 0, 0, clip, 0, 0));
                double dt = DeltaTime;
                // Counts each change to a new nonzero code, so a knock held for many frames counts
                // once and a chain of three different codes counts three. Death is left out,
                // because it would satisfy the test's final check without any knock.
                if (r.knocks != 0 && r.knocks != s.Code && r.knocks != K.KnockDead)
                {
                    Knocks++;
                }

                // Each timer grows only while its condition holds and falls back to zero on the
                // first frame it does not. This one ignores changes of code, so it measures a
                // whole chain of knocks against KnockLimit and not just its latest step.
                s.Knocked = alive && r.knocks != 0 ? s.Knocked + dt : 0;
                s.Clipless = alive && attacking && !attackClip && r.knocks == 0 ? s.Clipless + dt : 0;
                s.SameClip = alive && attackClip && clip == s.Clip ? s.SameClip + dt : 0;
                s.Walled = alive && InWall(Stage, r.Object.Position) ? s.Walled + dt : 0;
                // Updated only after the comparisons above, which need the previous frame's clip
                // and code; moved earlier, every attack clip would seem unchanged and no new knock
                // would be counted.
                s.Clip = clip;
                s.Code = r.knocks;
                seen[r] = s;
                // Once a problem is set, the right-hand side is no longer evaluated, so the first
                // finding stands. Within a frame the order decides: a raider over both the knock
                // and the wall limit is reported for the knock.
                Problem ??= s.Knocked > KnockLimit ? $"{r.Object.Name} held in knock {r.knocks}: {Describe(r)}"
                    : s.Clipless > ClipLimit ? $"{r.Object.Name} attacking with no attack playing: {Describe(r)}"
                    : s.SameClip > AttackLimit ? $"{r.Object.Name} held in {clip}: {Describe(r)}"
                    : s.Walled > WallLimit ? $"{r.Object.Name} inside a wall at {r.Object.Position}"
                    : null;
            }
        }
    }

    /// <summary>A point on ground the map walls off, outside the pits (which no body collides with).</summary>
    private static bool InWall(Stage stage, Vector2 at)
    {
        NavGrid? grid = Mossgate.Engine.Navigation.Navigation.For(stage).Grid;
        // Without a navigation grid there are no walls to judge by, so no point counts as walled.
        if (grid is null)
        {
            return false;
        }

        (int x, int y) = grid.CellOf(at);
        if (grid.IsWalkable(x, y))
        {
            return false;
        }

        // A blocked cell may also be a pit, so any pit collider within 0.3 of the point clears it;
        // only blocked ground with no pit nearby counts as a wall.
        var pits = new List<Collider>();
        stage.Physics.OverlapCircle(at, 0.3f, 1 << Layers.Pits, pits);
        return pits.Count == 0;
    }
}
