using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Loading;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Player.Movement;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Reliability;

/// <summary>
/// Seeded random play in every scene: keys, mouse buttons and pointer moves at random, in any order and rhythm,
/// and now and then a press of whichever button is on screen, so the pause, the shop, the options and the title's
/// panels get their share. After every stretch the player lets go of everything and the game must be whole: no
/// error line, no object at a position that is not a number, the hero inside its map; then whatever is open is
/// closed (or the hero revived) and the hero must walk again. A menu scene must still offer something to press.
/// MOSSGATE_RANDOM_MINUTES sets the game minutes of each scene's run (CI plays a slice).
/// </summary>
public sealed class RandomInputTests
{
    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.LeftShift, Key.Q, Key.E, Key.Escape,
        Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.Enter,
    ];

    /// <summary>Units the hero must cover in one of the four directions within 0.4 s of holding the key.</summary>
    private const float MovedEnough = 0.2f;

    private const double StretchSeconds = 10;

    private const double Tick = 0.05;

    private static double Minutes =>
        double.TryParse(Environment.GetEnvironmentVariable("MOSSGATE_RANDOM_MINUTES"), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double m) && m > 0 ? m : 1;

    /// <summary>Every scene a player can reach, each with a seed of its own; the first four are menus.</summary>
    public static TheoryData<string, ulong> Scenes => new()
    {
        { SceneNames.Boot, 1UL },
        { SceneNames.MainMenu, 2UL },
        { TitleScreen.CreditsScene, 3UL },
        { ComicsScreen.OpeningScene, 4UL },
        { "Level1", 21UL },
        { "Level2", 22UL },
        { "Level3", 13UL },
        { "Level4", 24UL },
        { "Level5", 25UL },
        { "Level6", 26UL },
        { "Level7", 27UL },
        { "Level8", 28UL },
        { "Level9", 29UL },
        { "Level10", 30UL },
        { "Arena", 11UL },
        { SceneNames.Playground, 12UL },
        { "Gallery", 14UL },
        { "Sentinels", 15UL },
        { "Prototypes", 16UL },
        { "StoreDemo", 17UL },
        { "StoreDemo2", 18UL },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_order_of_input_breaks_the_game_or_leaves_the_hero_unable_to_move(string scene, ulong seed)
    {
        using TestGame game = TestGame.In(scene, seed);
        var player = new RandomPlayer(game, seed);
        game.RunFor(2);
        if (scene == SceneNames.Boot)
        {
            // A first start has no save to read, and says so; the language menu comes next.
            Assert.Single(game.Log.TakeErrors(), e => e.StartsWith("Save file not found", StringComparison.Ordinal));
        }

        bool heroScene = Hero(game) is not null;
        if (heroScene)
        {
            CloseWhatIsOpen(game, scene);
        }

        int stretches = (int)Math.Ceiling(Minutes * 60 / StretchSeconds);
        for (int stretch = 0; stretch < stretches; stretch++)
        {
            player.Play(StretchSeconds, $"{scene}, seed {seed}, stretch {stretch + 1}");
            string when = $"{scene}, seed {seed}, after {(stretch + 1) * StretchSeconds} s, in {game.Stage.CurrentScene}";
            player.LetGo();
            AssertWhole(game, $"{when} (trail {player.Trail})");
            if (heroScene || Hero(game) is not null)
            {
                // From a menu the player may have gone into a level: that level is where it plays on.
                string level = heroScene ? scene : game.Stage.CurrentScene;
                CloseWhatIsOpen(game, level);
                AssertTheHeroWalks(game, level, $"{when} (trail {player.Trail})");
            }
            else
            {
                AssertSomethingToPress(game, $"{when} (trail {player.Trail})");
            }

            // A menu scene's player goes back to where the run began, so the menus keep their share of the time.
            if (!heroScene && game.Stage.CurrentScene != scene && scene != SceneNames.Boot)
            {
                Loader.Load(game.Stage, scene);
                game.RunFor(1);
            }
        }

        AssertWhole(game, $"{scene}, seed {seed}, at the end");
    }

    /// <summary>Random keys and pointer, with a trail of the hero's last changes of state for a failure's message.</summary>
    private sealed class RandomPlayer(TestGame game, ulong seed)
    {
        private readonly Random random = new((int)seed);
        private readonly HashSet<Key> held = [];
        private readonly Queue<string> trail = new();
        private bool mouseHeld;
        private State? lastState;

        public string Trail => string.Join(" ", trail);

        public void Play(double seconds, string where)
        {
            double cinematicFor = 0;
            for (double t = 0; t < seconds; t += Tick)
            {
                Act();
                game.RunFor(Tick);
                State? state = Hero(game)?.Get<PlayerMovementTopDown2D>()?.playerState;
                if (state != lastState)
                {
                    trail.Enqueue($"[{t:0.00} {game.Stage.CurrentScene} {state} keys {string.Join("+", held)}{(mouseHeld ? "+mouse" : "")} open {string.Join(",", OpenPanels(game))}]");
                    if (trail.Count > 10)
                    {
                        trail.Dequeue();
                    }

                    lastState = state;
                }

                // Out of play with nothing on screen to bring it back is stuck, whatever the keys do later.
                bool nothingOpen = !OpenPanels(game).Any();
                cinematicFor = state == State.Cinematic && nothingOpen ? cinematicFor + Tick : 0;
                Assert.False(cinematicFor > 6, $"{where} at {t:0.00} s: out of play for 6 s with nothing open; {Trail}");
                Assert.False(Hero(game) is not null && game.Stage.Clock.TimeScale == 0f && nothingOpen, $"{where} at {t:0.00} s: time stopped with nothing open; {Trail}");
            }
        }

        public void LetGo()
        {
            foreach (Key key in held)
            {
                game.Release(key);
            }

            held.Clear();
            game.ReleaseMouse(PointerButton.Left);
            game.ReleaseMouse(PointerButton.Right);
            mouseHeld = false;
        }

        private void Act()
        {
            int roll = random.Next(200);
            if (roll < 60)
            {
                Key key = Keys[random.Next(Keys.Length)];

                // Escape and Enter leave or press whatever is open: rarer, or the hero would hardly play.
                if (key is Key.Escape or Key.Enter && random.Next(8) != 0)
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
            else if (roll < 72)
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
            else if (roll < 80)
            {
                game.MoveMouse(random.Next(1920), random.Next(1080));
            }
            else if (roll < 81 && !mouseHeld)
            {
                PressSomeButton();
            }
        }

        /// <summary>Clicks the middle of one of the buttons on screen, as a player who reads the menus would.</summary>
        private void PressSomeButton()
        {
            List<UiButton> buttons = Buttons(game);
            if (buttons.Count == 0)
            {
                return;
            }

            UiRect rect = buttons[random.Next(buttons.Count)].Get<UiRect>()!;
            Vector2 pixels = UiSystem.For(game.Stage).LayoutToPixels(rect.Box.Center);
            game.MoveMouse(pixels.X, pixels.Y);
            game.Stage.RunFrame();
            game.PressMouse(PointerButton.Left);
            game.Stage.RunFrame();
            game.ReleaseMouse(PointerButton.Left);
        }
    }

    /// <summary>No error line, every live object at a real position, and the hero inside its map.</summary>
    private static void AssertWhole(TestGame game, string when)
    {
        Assert.True(game.Log.Errors.Count == 0, $"{when}: {string.Join('\n', game.Log.Errors)}");
        var lost = new List<string>();
        foreach (SceneObject root in game.Stage.Roots)
        {
            CollectLost(root.Transform, lost);
        }

        Assert.True(lost.Count == 0, $"{when}: objects at no real position: {string.Join(", ", lost.Take(10))}");
        if (Hero(game) is { } hero && Mossgate.Engine.Navigation.Navigation.For(game.Stage).Grid is { } map)
        {
            Vector2 size = new Vector2(map.Width, map.Height) * map.CellSize;
            Vector2 at = hero.Position - map.Origin;
            Assert.True(at.X >= 0 && at.Y >= 0 && at.X <= size.X && at.Y <= size.Y, $"{when}: the hero at {hero.Position} is outside the map, {map.Origin} to {map.Origin + size}");
        }
    }

    private static void CollectLost(Transform transform, List<string> lost)
    {
        if (transform.Object.IsAlive && !(float.IsFinite(transform.Position.X) && float.IsFinite(transform.Position.Y)))
        {
            lost.Add($"{transform.Object.Path} at {transform.Position}");
        }

        foreach (Transform child in transform.Children)
        {
            CollectLost(child, lost);
        }
    }

    /// <summary>A scene without a hero holds a button to press, or moves on by itself within a few seconds.</summary>
    private static void AssertSomethingToPress(TestGame game, string when)
    {
        string from = game.Stage.CurrentScene;
        bool ok = game.RunUntil(() => Buttons(game).Count > 0 || game.Stage.CurrentScene != from || Hero(game) is not null, 8);
        Assert.True(ok, $"{when}: nothing to press in {game.Stage.CurrentScene}, time scale {game.Stage.Clock.TimeScale}");
    }

    /// <summary>Lets a fall or knock end, then resumes from the pause menu or restarts from the death menu.</summary>
    private static void CloseWhatIsOpen(TestGame game, string scene)
    {
        for (int tries = 0; tries < 12; tries++)
        {
            game.RunFor(3);
            if (Hero(game) is null)
            {
                // Back on the title, or still loading: the player goes back into the scene.
                if (game.Stage.CurrentScene != SceneNames.Loading)
                {
                    Loader.Load(game.Stage, scene);
                }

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
            else if (Visible(game, "BowNextPageButton"))
            {
                game.Click("BowNextPageButton");
            }
            else if (Visible(game, "SkipButton"))
            {
                game.Click("SkipButton");
            }
            else if (Visible(game, "ScreenButton"))
            {
                game.Click("ScreenButton");
            }
            else if (Hero(game) is { } hero && Walking(hero))
            {
                return;
            }
        }
    }

    /// <summary>The hero answers the keys; if enemies kill it or a tutorial stops it while it tries, it tries again.</summary>
    private static void AssertTheHeroWalks(TestGame game, string scene, string when)
    {
        for (int attempt = 0; ; attempt++)
        {
            SceneObject hero = Hero(game) ?? throw new Xunit.Sdk.XunitException($"{when}: there is no hero in {game.Stage.CurrentScene}");
            var movement = hero.Get<PlayerMovementTopDown2D>()!;
            Assert.True(Walking(hero), $"{when}: the hero is {movement.playerState}, input {(hero.Get<PlayerInput>()!.canGetInput ? "on" : "off")}; {Why(hero)}");
            float best = 0f;
            bool answered = true;
            foreach ((Key key, Vector2 way) in new[] { (Key.D, Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.W, Vector2.UnitY), (Key.S, -Vector2.UnitY) })
            {
                Vector2 from = hero.Position;
                game.Press(key);
                game.RunFor(0.2);
                answered &= movement.movementEnabled && movement.CanWalk && hero.Get<PlayerInput>()!.moveVector2 == way;
                game.RunFor(0.2);
                game.Release(key);
                game.Stage.RunFrame();
                best = Math.Max(best, (hero.Position - from).Length());
            }

            // Locked on, or in a swing's recovery, the hero walks slowly; walking at all is what counts. Pressed
            // into a corner by enemies, it goes nowhere, but its feet still answer the keys.
            if (best > MovedEnough || (answered && EnemiesAgainst(game, hero)))
            {
                return;
            }

            // Killed while trying (the death menu is on its way, or open already), or walked into a tutorial's area.
            bool stopped = OpenPanels(game).Any() || Combat(hero) is { } combat && HeroKnock.IsDeath(combat.playerKnocks);
            Assert.True(stopped && attempt < 3, $"{when}: the hero moved at most {best} in any direction, at {hero.Position}, time scale {game.Stage.Clock.TimeScale}, open: {string.Join(", ", OpenPanels(game))}; {movement.playerState}, {Why(hero)}");
            CloseWhatIsOpen(game, scene);
        }
    }

    /// <summary>Another body within a step of the hero: an enemy that may pin it against a wall.</summary>
    private static bool EnemiesAgainst(TestGame game, SceneObject hero) =>
        game.Stage.Roots.Any(r => r != hero && r.ActiveInHierarchy && r.Layer == Layers.Enemies && (r.Position - hero.Position).Length() < 1.2f);

    /// <summary>The hero's own flags that hold its feet, for a failure's message.</summary>
    private static string Why(SceneObject hero)
    {
        var m = hero.Get<PlayerMovementTopDown2D>()!;
        PlayerCombat? c = Combat(hero);
        PlayerBowCombat? b = m.playerCombatGO?.Get<PlayerBowCombat>();
        Mossgate.Engine.Animation.Animator? clip = hero.GetInChildren<Mossgate.Engine.Animation.Animator>();
        return $"movement {m.movementEnabled}, walk {m.CanWalk}, dashing {m.isDashing}, dash ready {m.readyToDash}, speed {m.playerSpeed}, attacking {c?.isAttacking}, knock {c?.playerKnocks}, combat {c?.combatState}, dead {c?.HeroDead}"
            + $", combo {c?.comboStep} special {c?.specialAttack} hold {c?.attackButtonHold} pressed {c?.AttackButtonTriggered} fight {c?.canFight} cancel {c?.cancelAttackPossible} window {c?.comboPosible} grab {c?.grabAttacking}, bow {b?.bowState} pulling {b?.pulling} ammo {b?.arrowAmmo}, clip {clip?.CurrentStateName} at {clip?.StateTime:0.00}";
    }

    private static IEnumerable<string> OpenPanels(TestGame game) =>
        new[] { "AdvertCard", "PauseMenu", "DeathMenu", "OptionsPanel", "SkillsMenu", "StatsMenu", "ReviveButton", "ResumeButton", "NextPageButton", "BowNextPageButton", "ScreenButton", "SkipButton" }
            .Where(n => Visible(game, n));

    private static List<UiButton> Buttons(TestGame game)
    {
        var buttons = new List<UiButton>();
        foreach (SceneObject root in game.Stage.Roots)
        {
            if (root.ActiveInHierarchy)
            {
                root.GetAllInChildren(buttons);
            }
        }

        buttons.RemoveAll(b => !b.Interactable || b.Get<UiRect>() is null);
        return buttons;
    }

    /// <summary>In play, answering the keys, and not lying dead.</summary>
    private static bool Walking(SceneObject hero) =>
        hero.Get<PlayerMovementTopDown2D>()!.playerState is State.Normal or State.OnCombat
        && hero.Get<PlayerInput>()!.canGetInput
        && !(Combat(hero) is { } combat && HeroKnock.IsDeath(combat.playerKnocks));

    private static PlayerCombat? Combat(SceneObject hero) =>
        hero.Get<PlayerMovementTopDown2D>()!.playerCombatGO?.Get<PlayerCombat>();

    private static SceneObject? Hero(TestGame game) => game.Stage.Find(HeroTemplate.ObjectName);

    private static bool Visible(TestGame game, string name) => game.Stage.Find(name) is { ActiveInHierarchy: true };
}
