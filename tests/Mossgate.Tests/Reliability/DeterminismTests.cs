using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Tests.Reliability;

/// <summary>Switches the culture of every thread, so it runs alone.</summary>
[CollectionDefinition(nameof(CultureSwitching), DisableParallelization = true)]
public sealed class CultureSwitching;

/// <summary>
/// One seed and one script of input played twice give the same world, object for object, and so do they under a
/// Portuguese and a Turkish locale: the culture reaches no rule, no parsing of content and no order of things.
/// </summary>
[Collection(nameof(CultureSwitching))]
public sealed class DeterminismTests
{
    private const double Seconds = 30;

    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.Q];

    [Theory]
    [InlineData("Arena", 21UL)]
    [InlineData("Level1", 22UL)]
    [InlineData("Level8", 23UL)] // its map holds real numbers with a decimal point
    public void The_same_seed_and_input_give_the_same_world_in_any_locale(string scene, ulong seed)
    {
        string[] first = Play(scene, seed);
        AssertSame(first, Play(scene, seed), "a second run");
        foreach (string culture in new[] { "pt-BR", "tr-TR" })
        {
            string[] under = [];
            TestCulture.Under(culture, () => under = Play(scene, seed));
            AssertSame(first, under, $"a run under {culture}");
        }
    }

    private static void AssertSame(string[] expected, string[] actual, string what)
    {
        int at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at])
        {
            at++;
        }

        Assert.True(at == expected.Length && at == actual.Length,
            $"{what} differs at line {at} of {expected.Length}: '{expected.ElementAtOrDefault(at)}' against '{actual.ElementAtOrDefault(at)}'");
    }

    /// <summary>Plays the script and returns the world's digest, one line an object or component.</summary>
    private static string[] Play(string scene, ulong seed)
    {
        using TestGame game = TestGame.In(scene, seed);
        var script = new Random((int)seed);
        var held = new HashSet<Key>();
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName) ?? throw new Xunit.Sdk.XunitException($"{scene} has no hero ({CultureInfo.CurrentCulture.Name}): {string.Join(" ", game.Log.TakeErrors())}");
        Vector2 start = hero.Position;
        for (double t = 0; t < Seconds; t += 0.1)
        {
            int roll = script.Next(100);
            if (roll < 40)
            {
                Key key = Keys[script.Next(Keys.Length)];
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
            else if (roll < 45)
            {
                game.MoveMouse(script.Next(1920), script.Next(1080));
                game.PressMouse(PointerButton.Right);
            }
            else if (roll < 50)
            {
                game.ReleaseMouse(PointerButton.Right);
            }

            game.RunFor(0.1);
        }

        // The script must have played: the hero went somewhere and the log stayed clean.
        Assert.True((hero.Position - start).Length() > 1f, $"{scene}: the hero stayed at {start}");
        game.Log.AssertNoErrors();
        return Digest(game.Stage);
    }

    /// <summary>
    /// Every object's path, state and exact position, and every public field of simple kind of its components,
    /// written in the invariant culture with floats as their bits.
    /// </summary>
    private static string[] Digest(Stage stage)
    {
        var lines = new List<string>
        {
            Invariant($"scene {stage.CurrentScene} frame {stage.Clock.FrameCount}"),
            Invariant($"coins {PlayerManager.GetInstance(stage)?.coins}"),
        };
        if (stage.Find(HeroTemplate.ObjectName)?.Get<PlayerCombat>() is { } combat)
        {
            lines.Add(Invariant($"hero health {combat.healthAmount}/{combat.healthMax}"));
        }

        foreach (SceneObject root in stage.Roots)
        {
            Describe(root, lines);
        }

        return [.. lines];
    }

    private static void Describe(SceneObject obj, List<string> lines)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        Vector2 p = obj.Position;
        lines.Add(Invariant($"{obj.Path} #{obj.Id} {(obj.ActiveInHierarchy ? "on" : "off")} {Bits(p.X)} {Bits(p.Y)}"));
        foreach (Component component in obj.Components)
        {
            var fields = new StringBuilder();
            foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (Simple(field.GetValue(component)) is { } value)
                {
                    fields.Append(' ').Append(field.Name).Append('=').Append(value);
                }
            }

            lines.Add($"  {component.GetType().Name}{fields}");
        }

        foreach (Transform child in obj.Transform.Children)
        {
            Describe(child.Object, lines);
        }
    }

    private static string? Simple(object? value) => value switch
    {
        float f => Bits(f),
        double d => BitConverter.DoubleToInt64Bits(d).ToString("x", CultureInfo.InvariantCulture),
        Vector2 v => Bits(v.X) + "," + Bits(v.Y),
        string s => s,
        Enum e => e.ToString(),
        IConvertible c and (bool or int or long or uint or short or byte) => c.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
