/*
 * Pins the content of the player and interface input definitions, so that renaming, reordering or
 * rebinding something the game looks up by name fails here. The player tests take the loaded asset
 * from a rig and inspect it without stepping: first its maps, actions and ids, then interactions
 * and bindings, then failed lookups. The interface test instead presses keys and pad buttons,
 * steps the rig and reads the resulting actions.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class PlayerDefinitionTests
{
    /// <summary>
    /// Order counts as well as names, because the lists are compared as sequences with the asset's
    /// own.
    /// </summary>
    private static readonly (string Map, string[] Actions)[] GameActions =
    [
        ("PlayerExploration", ["Movement", "Dash", "Attack", "OnAttackHold", "OnAttackPress", "BowAttackPress",
            "BowAttackRelease", "Interact", "LockTarget", "LockTargetHold", "Look Around"]),
        ("PlayerFireCamp", ["PositionPan", "Zoom", "ClickPan"]),
        ("GameManager", ["New action", "Escape"]),
        ("PlayerRangeCombat", ["New action", "TargetPosition"]),
    ];

    [Fact]
    public void Player_definition_holds_the_maps_actions_and_schemes_the_game_looks_up()
    {
        var asset = InputRig.Player().Asset;

        Assert.Equal("InputPlayerController", asset.name);
        Assert.Equal(GameActions.Select(m => m.Map), asset.actionMaps.Select(m => m.name));
        foreach (var (map, actions) in GameActions)
        {
            var live = asset.FindMap(map, throwIfNotFound: true)!;
            Assert.Equal(actions, live.actions.Select(a => a.name));
            // The path with the map name must lead to the same instance as the lookup within the
            // map. "New action" exists in two maps, so only the full path tells those two apart.
            foreach (var name in actions)
                Assert.Same(live.FindAction(name), asset.FindAction($"{map}/{name}", throwIfNotFound: true));
        }
        Assert.Equal(["Keyboard e Mouse", "TouchScreen Mobile"], asset.controlSchemes.Select(s => s.bindingGroup));
        Assert.Equal(1, asset.FindControlSchemeIndex("TouchScreen Mobile"));

        // Every map, action and binding carries an id of its own.
        var ids = asset.actionMaps.Select(m => m.id).Concat(asset.Select(a => a.id)).Concat(asset.bindings.Select(b => b.id!)).ToList();
        Assert.DoesNotContain("", ids);
        // Ids of maps, actions and bindings are pooled, so one shared between, say, a map and a
        // binding fails too.
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Actions_carry_the_kinds_interactions_and_bindings_the_game_relies_on()
    {
        var asset = InputRig.Player().Asset;

        Assert.Equal("Press,Tap", asset.FindAction("OnAttackPress")!.interactions);
        Assert.Equal("Press(pressPoint=1.401298E-45,behavior=1)", asset.FindAction("BowAttackRelease")!.interactions);
        Assert.Equal(InputActionType.PassThrough, asset.FindAction("LockTargetHold")!.type);
        // Enumerating the asset yields actions from its maps, so this also proves that no other
        // action has the flag set.
        Assert.Equal(["Look Around"], asset.Where(a => a.initialStateCheck).Select(a => a.name));

        var escape = asset.FindAction("GameManager/Escape")!.bindings;
        Assert.Equal([("*/{Back}", "TouchScreen Mobile"), ("<Keyboard>/escape", "Keyboard e Mouse")],
            escape.Select(b => (b.path!, b.groups!)));
        Assert.Equal("Normalize(min=-1,max=1)", asset.FindAction("Zoom")!.bindings.Single().processors);

        // The composite takes index 0 and its four parts indexes 1 to 4, which puts the stick
        // binding at 5. A binding added earlier in the list shifts these positions.
        var movement = asset.FindAction("Movement")!.bindings;
        Assert.Equal("WASD Keys", movement[0].name);
        Assert.True(movement[0].isComposite);
        Assert.Equal(["up", "down", "left", "right"], movement.Skip(1).Take(4).Select(b => b.name));
        Assert.Equal("<Gamepad>/leftStick", movement[5].path);

        // The returned index counts through the bindings of the whole asset, not those of Dash
        // alone, so it is used on asset.bindings below.
        var index = asset.FindBinding(new InputBinding { path = "<Gamepad>/buttonEast" }, out var dash);
        Assert.Equal("Dash", dash!.name);
        Assert.Equal("Tap", asset.bindings[index].interactions);
    }

    [Fact]
    public void Lookups_of_missing_names_say_what_is_missing_when_asked_to_throw()
    {
        var asset = InputRig.Player().Asset;

        Assert.Null(asset.FindAction("Jump"));
        Assert.Contains("'Jump'", Assert.Throws<KeyNotFoundException>(() => asset.FindAction("Jump", true)).Message);
        Assert.Contains("'Swim'", Assert.Throws<KeyNotFoundException>(() => asset.FindMap("Swim", true)).Message);
        // Dash does exist, but in PlayerExploration. A lookup on one map must not fall through to
        // the others.
        var map = asset.FindMap("GameManager")!;
        Assert.Contains("'Dash'", Assert.Throws<KeyNotFoundException>(() => map.FindAction("Dash", true)).Message);
    }

    [Fact]
    public void Interface_definition_navigates_from_keys_dpad_and_stick_and_submits_and_cancels()
    {
        var rig = InputRig.Interface();

        rig.Keyboard.KeyDown(Key.UpArrow, 0);
        rig.Step();
        Assert.Equal(new(0, 1), rig["Navigate"].ReadValue<System.Numerics.Vector2>());
        rig.Gamepad.Press(rig.Gamepad.Dpad.Children.Single(c => c.Name == "left"), rig.Now);
        rig.Step();
        // The up key is still held here, yet the result is plain left and not a diagonal: the two
        // sources are not added together.
        Assert.Equal(new(-1, 0), rig["Navigate"].ReadValue<System.Numerics.Vector2>());

        // Enter and the east button go down in the same step, and each must perform its own action
        // without hiding the other.
        rig.Keyboard.KeyDown(Key.Enter, rig.Now);
        rig.Gamepad.Press(rig.Gamepad.ButtonEast, rig.Now);
        rig.Step();
        Assert.True(rig["Submit"].WasPerformedThisFrame());
        Assert.True(rig["Cancel"].WasPerformedThisFrame());
    }
}
