using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Reliability;

/// <summary>
/// Seeded random play: keys and mouse buttons pressed and let go at random, in any order and rhythm, with
/// pauses and deaths among them. After every stretch the player lets go of everything, closes whatever menu is
/// open (or revives), and the hero must walk again. MOSSGATE_RANDOM_MINUTES lengthens each run (CI plays a slice).
/// </summary>
public sealed class RandomInputTests
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.LeftShift, Key.Q, Key.E, Key.Escape];

    /// <summary>Units the hero must cover in one of the four directions within 0.4 s of holding the key.</summary>
    private const float MovedEnough = 0.2f;

    private static double Minutes =>
        double.TryParse(Environment.GetEnvironmentVariable("MOSSGATE_RANDOM_MINUTES"), out double m) && m > 0 ? m : 1.5;

    [Theory]
    [InlineData("Arena", 11UL)]
    [InlineData("Playground", 12UL)]
    [InlineData("Level3", 13UL)]
    public void No_order_of_input_leaves_the_hero_unable_to_move(string scene, ulong seed)
    {
        using TestGame game = TestGame.In(scene, seed);
        var random = new Random((int)seed);
        var held = new HashSet<Key>();
        bool mouseHeld = false;
        var trail = new Queue<string>();
        State? lastState = null;
        double cinematicFor = 0;
        game.RunFor(0.5);

        // Clicks land on the world, clear of the menus' buttons; a menu may still lead to the title, and then
        // the player comes back.
        game.MoveMouse(1500f, 300f);
        CloseWhatIsOpen(game, scene);
        int stretches = (int)Math.Ceiling(Minutes * 60 / 10);
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            for (double t = 0; t < 10; t += 0.05)
            {
                int roll = random.Next(100);
                if (roll < 30)
                {
                    Key key = Keys[random.Next(Keys.Length)];
                    if (key == Key.Escape && random.Next(8) != 0)
                    {
                        key = Key.D;
                    }

                    if (held.Add(key))
                    {
                        game.Press(key);
                    }
                    else
                    {
                        held.Remove(key);
                        game.Release(key);
                    }
                }
                else if (roll < 36)
                {
                    mouseHeld = !mouseHeld;
                    if (mouseHeld)
                    {
                        game.PressMouse(random.Next(2) == 0 ? PointerButton.Left : PointerButton.Right);
                    }
                    else
                    {
                        game.ReleaseMouse(PointerButton.Left);
                        game.ReleaseMouse(PointerButton.Right);
                    }
                }

                game.RunFor(0.05);
                string when = $"{scene}, seed {seed}, at {(stretch * 10) + t:0.00} s";
                State? state = Hero(game)?.Get<PlayerMovementTopDown2D>()?.playerState;
                if (state != lastState)
                {
                    trail.Enqueue($"[{t:0.00} {state} keys {string.Join("+", held)}{(mouseHeld ? "+mouse" : "")} open {string.Join(",", OpenPanels(game))}]");
                    if (trail.Count > 10)
                    {
                        trail.Dequeue();
                    }

                    lastState = state;
                }

                // Out of play with nothing on screen to bring it back is stuck, whatever the keys do later.
                bool nothingOpen = !OpenPanels(game).Any();
                cinematicFor = state == State.Cinematic && nothingOpen ? cinematicFor + 0.05 : 0;
                Assert.False(cinematicFor > 6, $"{when}: out of play for 6 s with nothing open; {string.Join(" ", trail)}");
                Assert.False(game.Stage.Clock.TimeScale == 0f && nothingOpen, $"{when}: time stopped with nothing open; {string.Join(" ", trail)}");
            }

            foreach (Key key in held)
            {
                game.Release(key);
            }

            held.Clear();
            game.ReleaseMouse(PointerButton.Left);
            game.ReleaseMouse(PointerButton.Right);
            mouseHeld = false;
            CloseWhatIsOpen(game, scene);
            AssertTheHeroWalks(game, scene, $"{scene}, seed {seed}, after {(stretch + 1) * 10} s (trail {string.Join(" ", trail)})");
        }

        game.Log.AssertNoErrors();
    }

    /// <summary>Lets a fall or knock end, then resumes from the pause menu or revives from the death menu.</summary>
    private static void CloseWhatIsOpen(TestGame game, string scene)
    {
        for (int tries = 0; tries < 12; tries++)
        {
            game.RunFor(3);
            if (game.Stage.CurrentScene == SceneNames.MainMenu)
            {
                Loader.Load(game.Stage, scene);
                continue;
            }

            if (Visible(game, "AdvertCard"))
            {
                // An advert holds the game until it has run its course.
                continue;
            }

            if (Visible(game, "RestartFromCheckpointButton"))
            {
                game.Click("RestartFromCheckpointButton");
            }
            else if (Visible(game, "ConfirmPanel"))
            {
                game.Click("ConfirmNoButton");
            }
            else if (Visible(game, "SkillsMenu") || Visible(game, "StatsMenu"))
            {
                // Escape presses the screen's own back button; other screens have buttons of that name too.
                game.Tap(Key.Escape);
            }
            else if (Visible(game, "OptionsPanel"))
            {
                game.Click("BackButton");
            }
            else if (Visible(game, "ResumeButton"))
            {
                game.Click("ResumeButton");
            }
            else if (Visible(game, "NextPageButton"))
            {
                game.Click("NextPageButton");
            }
            else if (Visible(game, "SkipButton"))
            {
                game.Click("SkipButton");
            }
            else if (Visible(game, "ScreenButton"))
            {
                game.Click("ScreenButton");
            }
            else if (Hero(game) is { } hero && Walking(hero.Get<PlayerMovementTopDown2D>()!.playerState))
            {
                return;
            }
        }
    }

    /// <summary>The hero answers the keys; enemies may kill it while it tries, and then it gets up and tries again.</summary>
    private static void AssertTheHeroWalks(TestGame game, string scene, string when)
    {
        for (int attempt = 0; ; attempt++)
        {
            SceneObject hero = Hero(game) ?? throw new Xunit.Sdk.XunitException($"{when}: there is no hero in {game.Stage.CurrentScene}");
            var movement = hero.Get<PlayerMovementTopDown2D>()!;
            Assert.True(Walking(movement.playerState) && hero.Get<PlayerInput>()!.canGetInput,
                $"{when}: the hero is {movement.playerState}, input {(hero.Get<PlayerInput>()!.canGetInput ? "on" : "off")}");
            Assert.True(float.IsFinite(hero.Position.X) && float.IsFinite(hero.Position.Y), $"{when}: the hero is at {hero.Position}");
            float best = 0f;
            foreach (Key key in new[] { Key.D, Key.A, Key.W, Key.S })
            {
                Vector2 from = hero.Position;
                game.Hold(key, 0.4);
                best = Math.Max(best, (hero.Position - from).Length());
            }

            // Locked on, or in a swing's recovery, the hero walks slowly; walking at all is what counts.
            if (best > MovedEnough)
            {
                return;
            }

            bool died = Visible(game, "DeathMenu") || movement.playerState == State.HeroDead;
            Assert.True(died && attempt < 3, $"{when}: the hero moved at most {best} in any direction, at {hero.Position}, time scale {game.Stage.Clock.TimeScale}, open: {string.Join(", ", OpenPanels(game))}; {Why(hero)}");
            CloseWhatIsOpen(game, scene);
        }
    }

    /// <summary>The hero's own flags that hold its feet, for a failure's message.</summary>
    private static string Why(SceneObject hero)
    {
        var m = hero.Get<PlayerMovementTopDown2D>()!;
        var c = m.playerCombatGO?.Get<Mossgate.Gameplay.Player.Combat.PlayerCombat>();
        return $"movement {m.movementEnabled}, walk {m.CanWalk}, dashing {m.isDashing}, dash ready {m.readyToDash}, speed {m.playerSpeed}, attacking {c?.isAttacking}, knock {c?.playerKnocks}, combat {c?.combatState}";
    }

    private static IEnumerable<string> OpenPanels(TestGame game) =>
        new[] { "AdvertCard", "PauseMenu", "DeathMenu", "OptionsPanel", "SkillsMenu", "StatsMenu", "ReviveButton", "ResumeButton", "NextPageButton", "ScreenButton", "SkipButton" }
            .Where(n => Visible(game, n));

    private static bool Walking(State state) => state is State.Normal or State.OnCombat;

    private static SceneObject? Hero(TestGame game) => game.Stage.Find(HeroTemplate.ObjectName);

    private static bool Visible(TestGame game, string name) => game.Stage.Find(name) is { ActiveInHierarchy: true };
}
