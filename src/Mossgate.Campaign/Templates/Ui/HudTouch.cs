using System.Numerics;
using Mossgate.Campaign.Screens;
using Mossgate.Engine.Input;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Campaign.Templates.Ui;

/// <summary>
/// The touch layout: a stick at the bottom left and round buttons at the bottom right, each pressing the pad
/// button that the keyboard key printed under it also presses; the pause button at the top right.
/// </summary>
internal static class HudTouch
{
    /// <summary>Each round button's picture (under "ui/button_round/") and the keyboard key printed under it.</summary>
    public static readonly (string Picture, string Key) Sword = ("sword", "Space");
    public static readonly (string Picture, string Key) Interact = ("interact", "E");
    public static readonly (string Picture, string Key) Dash = ("dash", "Shift");
    public static readonly (string Picture, string Key) Lock = ("lock", "Q");
    public static readonly (string Picture, string Key) Bow = ("bow", "RMB");
    public static readonly (string Picture, string Key) Pause = ("pause", "Esc");

    private const float KeyTextSize = 24f;
    private const float RingGrowth = 1.2f;
    private static readonly Vector2 StickAt = new(210f, 200f);
    private static readonly Vector2 StickSize = new(216f);
    private static readonly Vector2 KnobSize = new(96f);
    // Right under the menus' pause button, so the two read as one, with the key under it.
    private static readonly Vector2 PauseAt = MenusTemplate.PauseButtonInset;
    private static readonly Vector2 PauseSize = MenusTemplate.PauseButtonSize;

    public static void Build(Stage stage, UiBuilder ui, SceneObject root, UiRenderer renderer)
    {
        List<UiGraphic> buttons = renderer.playerMobileButtonsImage;
        UiImage stickBase = ui.Image(root, "Joystick", UiLook.Picture(stage, "ui/joystick_base"), UiAnchor.BottomLeft, StickAt, StickSize, Faded);
        UiImage knob = ui.Image(stickBase.Object, "JoystickKnob", UiLook.Picture(stage, "ui/joystick_knob"), UiAnchor.Center, Vector2.Zero, KnobSize, Faded);
        knob.RaycastTarget = false;
        stickBase.Object.Add(new OnScreenStick { Knob = knob.Get<UiRect>() });
        stickBase.Object.Add(new InputUI { joyStick = true });
        buttons.AddRange([stickBase, knob]);

        UiImage ring = ui.Image(root, PlayerMobileUI.AttackCircleName, UiLook.Picture(stage, "ui/joystick_base"), UiAnchor.BottomRight, new Vector2(-200f, 170f), new Vector2(160f * RingGrowth), Faded);
        ring.RaycastTarget = false;
        buttons.Add(ring);
        UiImage attack = Button(stage, ui, root, renderer, PlayerMobileUI.AttackButtonName, Sword, new Vector2(-200f, 170f), 160f, pad => pad.ButtonWest);

        // Held, the sword button's ring fills up to the moment the hold becomes a special attack.
        UiImage charge = ui.Image(attack.Object, "HoldRing", UiLook.Picture(stage, "ui/hold_ring"), UiAnchor.Center, Vector2.Zero, new Vector2(172f), Color.White);
        charge.RaycastTarget = false;
        charge.Type = UiImageType.Filled;
        charge.FillMethod = UiFillMethod.Radial360;
        charge.FillAmount = 0f;
        attack.Object.Add(new HoldLongButton { requiredHoldTime = (float)InputDefaults.HoldTime, fillImage = charge });
        buttons.Add(charge);
        Button(stage, ui, root, renderer, PlayerMobileUI.InteractButtonName, Interact, new Vector2(-200f, 170f), 160f, pad => pad.ButtonNorth);
        Button(stage, ui, root, renderer, "DashButton", Dash, new Vector2(-390f, 100f), 110f, pad => pad.ButtonEast);
        Button(stage, ui, root, renderer, "LockButton", Lock, new Vector2(-110f, 330f), 96f, pad => pad.LeftTrigger);
        UiImage bowRing = ui.Image(root, PlayerMobileUI.BowCircleName, UiLook.Picture(stage, "ui/joystick_base"), UiAnchor.BottomRight, new Vector2(-330f, 300f), new Vector2(110f * RingGrowth), Faded);
        bowRing.RaycastTarget = false;
        buttons.Add(bowRing);
        Button(stage, ui, root, renderer, PlayerMobileUI.BowButtonName, Bow, new Vector2(-330f, 300f), 110f, pad => pad.RightTrigger);

        UiImage pause = Button(stage, ui, root, null, "PauseButton", Pause, PauseAt, PauseSize.X, pad => pad.Select, UiAnchor.TopRight);
        pause.Color = Color.White.WithAlpha(UiRenderer.PauseShownAlpha);
        renderer.pauseImage = pause;
    }

    private static Color Faded => Color.White.WithAlpha(UiRenderer.ButtonsShownAlpha);

    /// <summary>
    /// A round button that holds a pad button down while pressed, with its keyboard key under it. Given the
    /// renderer, the button and its key join the touch layout that cut scenes hide and bring back.
    /// </summary>
    private static UiImage Button(Stage stage, UiBuilder ui, SceneObject root, UiRenderer? fadesWith, string name, (string Picture, string Key) look, Vector2 at, float size, Func<Gamepad, InputControl> control, UiAnchor? anchor = null)
    {
        UiImage image = ui.Image(root, name, UiLook.Picture(stage, "ui/button_round/" + look.Picture), anchor ?? UiAnchor.BottomRight, at, new Vector2(size), Faded);
        image.PreserveAspect = true;
        image.Object.Add(new OnScreenButton { Control = control });
        UiText label = ui.Text(image.Object, PlayerMobileUI.KeyLabelName, look.Key, UiAnchor.Bottom, new Vector2(0f, -KeyTextSize - 4f), new Vector2(size, KeyTextSize + 4f), KeyTextSize);
        label.Color = UiLook.Parchment.WithAlpha(UiRenderer.ButtonKeysShownAlpha);
        fadesWith?.playerMobileButtonsImage.Add(image);
        fadesWith?.playerMobileButtonKeys.Add(label);
        return image;
    }
}
