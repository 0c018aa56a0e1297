/*
 * Checks that a faulty input definition is refused while it is parsed, with a message that names
 * the file and the wrong word. Nearly all rows take one sound action and one sound binding and
 * spoil a single spot by text replacement. The last test loads that same pair unspoiled, which
 * shows that the rows fail for their fault and not for the text they share.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class DefinitionErrorTests
{
    /// <summary>
    /// The replacements below depend on this exact text: a single closing brace, a single "Fire",
    /// and "Button" followed by controlType in just one place. A replacement that finds nothing
    /// leaves a sound definition, and its row then fails because nothing is thrown.
    /// </summary>
    private const string GoodAction = """{ "name": "Fire", "id": "a1", "kind": "Button", "controlType": "Button" }""";
    private const string GoodBinding = """{ "id": "b1", "action": "Fire", "path": "<Keyboard>/space" }""";

    /// <summary>
    /// Each row holds the actions, the bindings and a piece the message must contain. The quotes
    /// inside that piece make it match the whole name, so 'Buton' is not satisfied by a longer
    /// word.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { $"[{GoodAction.Replace("Button\", \"controlType", "Buton\", \"controlType")}]", $"[{GoodBinding}]", "'Buton'" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("space", "spacebar")}]", "'<Keyboard>/spacebar'" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("<Keyboard>", "<Joystick>")}]", "'<Joystick>/space'" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("<Keyboard>/space", "Keyboard/space")}]", "'Keyboard'" },
        { $"[{GoodAction.Replace("}", ", \"interactions\": \"Press,Tapp\" }")}]", $"[{GoodBinding}]", "unknown interaction 'Tapp'" },
        { $"[{GoodAction.Replace("}", ", \"interactions\": \"Press(behaviour=1)\" }")}]", $"[{GoodBinding}]", "'behaviour'" },
        { $"[{GoodAction.Replace("}", ", \"interactions\": \"Press(behavior=3)\" }")}]", $"[{GoodBinding}]", "behavior 3" },
        { $"[{GoodAction.Replace("}", ", \"interactions\": \"Hold(duration=\" }")}]", $"[{GoodBinding}]", "'Hold(duration='" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("}", ", \"processors\": \"Normalise(min=0)\" }")}]", "unknown processor 'Normalise'" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("Fire", "Shoot")}]", "'Shoot'" },
        { $"[{GoodAction}]", $"[{GoodBinding.Replace("<Keyboard>/space", "<Gamepad>/leftStick")}]", "'<Gamepad>/leftStick'" },
        { $"[{GoodAction}, {GoodAction.Replace("Fire", "Jump")}]", $"[{GoodBinding}]", "id 'a1'" },
        { $"[{GoodAction.Replace("\"kind\"", "\"kinds\"")}]", $"[{GoodBinding}]", "'kinds'" },
        {
            """[ { "name": "Move", "kind": "Value", "controlType": "Vector2" } ]""",
            """[ { "action": "Move", "composite": "2DVector", "parts": [ { "part": "forward", "path": "<Keyboard>/w" } ] } ]""",
            "'forward'"
        },
        {
            """[ { "name": "Move", "kind": "Value", "controlType": "Vector2" } ]""",
            """[ { "action": "Move", "composite": "3DVector", "parts": [ { "part": "up", "path": "<Keyboard>/w" } ] } ]""",
            "'3DVector'"
        },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Malformed_definitions_are_refused_naming_the_file_and_the_offending_name(string actions, string bindings, string named)
    {
        var error = Assert.Throws<InputDefinitionException>(() =>
            InputDefinition.Parse(InputRig.InlineText(actions, bindings), "broken.json"));

        Assert.StartsWith("broken.json: ", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Text_that_is_not_json_is_refused_naming_the_file()
    {
        // The text breaks off after a key, so it fails as JSON before any name in it can be
        // checked.
        var error = Assert.Throws<InputDefinitionException>(() => InputDefinition.Parse("{ \"name\": ", "half.json"));
        Assert.StartsWith("half.json: not valid JSON", error.Message);
    }

    [Fact]
    public void The_same_text_without_the_fault_loads()
    {
        var definition = InputDefinition.Parse(InputRig.InlineText($"[{GoodAction}]", $"[{GoodBinding}]"), "good.json");
        Assert.Equal("Fire", definition.Maps[0].Actions[0].Name);
    }
}
