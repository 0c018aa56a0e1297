/*
 * Checks how the parts of the HUD come and go: fading with time, hiding for a cut scene, the
 * stamina bar's colour, and the attack and interact buttons that share a place. The tests move the
 * stage's clock on, call PlayerUi as the game would, and read the result from the images and
 * texts. Hidden has two forms here: panels fade through the alpha of their colour, while the ammo
 * text and the shared buttons are turned off through Enabled.
 */
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Tests.Gameplay.Ui.Hud;

public sealed class HudPanelTests
{
    private const string HudStaminaFrameName = "StaminaBackground";

    [Fact]
    public void PanelsFadeAfterTheirTimeAndAPickupBringsThemBack()
    {
        using var hud = new HudGame();
        UiImage health = hud.Image(PlayerUi.HealthBarName);
        UiText coins = hud.Text(PlayerUi.CoinsName);
        UiImage stamina = hud.Image(PlayerMobileUI.StaminaName);
        UiImage staminaFrame = hud.Image(HudStaminaFrameName);
        // The two panels keep separate times. After 7 s the items have already faded to their own
        // low alpha while the health bar is still full, and after 11 s the health bar is at 0.
        hud.Stage.RunFor(7.0);
        Assert.Equal((1f, UiRenderer.ItemsFadedAlpha), (health.Color.A, coins.Color.A));
        hud.Stage.RunFor(4.0);
        Assert.Equal(0f, health.Color.A);

        // The stamina bar stays, frame and fill: a dash needs it and brings no panel back.
        Assert.Equal((1f, 1f), (stamina.Color.A, staminaFrame.Color.A));

        hud.Ui.CheckUiPickUpItem();
        hud.Stage.RunFrame();
        Assert.Equal((1f, 1f), (health.Color.A, coins.Color.A));

        // In combat a pickup brings back only the items; entering combat shows the stats with no timer.
        hud.Stage.RunFor(11.0);
        // Set directly, without EnteredCombatState, because that call would itself bring the stats
        // back and hide what the pickup does.
        hud.Ui.uiState = PlayerUi.UIState.OnCombat;
        hud.Ui.CheckUiPickUpItem();
        hud.Stage.RunFrame();
        Assert.Equal((0f, 1f), (health.Color.A, coins.Color.A));
        PlayerCombat.GetInstance(hud.Stage)!.EnteredCombatState();
        // The same 11 s that emptied the bar before must now leave it at full alpha, which shows
        // that no countdown runs in combat.
        hud.Stage.RunFor(11.0);
        Assert.Equal((1f, PlayerUi.UIState.OnCombat), (health.Color.A, hud.Ui.uiState));
    }

    [Fact]
    public void HidingTheHudHoldsTheCountdownsAndShowingItResumesThem()
    {
        using var hud = new HudGame();
        UiImage health = hud.Image(PlayerUi.HealthBarName);
        UiImage attack = hud.Image(PlayerMobileUI.AttackButtonName);
        UiText attackKey = attack.Object.FindChild(PlayerMobileUI.KeyLabelName)!.Get<UiText>()!;
        hud.Stage.RunFor(2.0);
        // About 2 s of the countdown are used up here. The HUD then stays hidden for 20 s, longer
        // than a whole fade takes, and this number must come out unchanged.
        float left = hud.Renderer.statsSecs;
        hud.Ui._HideAllUI();
        hud.Stage.RunFor(20.0);
        // The key printed under a button goes with it: a cut scene shows no "Space" floating on its own.
        Assert.Equal((0f, 0f, 0f, left), (health.Color.A, attack.Color.A, attackKey.Color.A, hud.Renderer.statsSecs));
        Assert.Equal((0f, 0f), (hud.Image(PlayerMobileUI.StaminaName).Color.A, hud.Image(HudStaminaFrameName).Color.A));
        Assert.False(hud.Text(PlayerUi.AmmoName).Enabled);

        hud.Ui._UnhideAllUI();
        hud.Stage.RunFrame();
        // The buttons and their key labels return to shown alphas of their own, while the health
        // bar returns to 1.
        Assert.Equal((1f, UiRenderer.ButtonsShownAlpha, UiRenderer.ButtonKeysShownAlpha), (health.Color.A, attack.Color.A, attackKey.Color.A));
        Assert.Equal((1f, 1f), (hud.Image(PlayerMobileUI.StaminaName).Color.A, hud.Image(HudStaminaFrameName).Color.A));
        // The limit is the time that was left when the HUD was hidden. A countdown started afresh
        // would need about 2 s more and fail.
        Assert.True(hud.Game.RunUntil(() => health.Color.A == 0f, within: left + 0.1));
    }

    [Fact]
    public void StaminaBarFillsByStaminaAndTurnsAtThirty()
    {
        using var hud = new HudGame();
        UiImage bar = hud.Image(PlayerMobileUI.StaminaName);
        var movement = hud.Mobile.playerMovementScript!;
        // 20 is below the turning point of thirty and the maximum is above it. The fill is a share
        // of the maximum, so at stamina level 1, with a maximum of 59, it would be about 0.34.
        movement.staminaAmount = 20f;
        hud.Stage.RunFrame();
        Assert.Equal(hud.Mobile.lowStamina, bar.Color);
        Assert.Equal(movement.staminaAmount / movement.myStaminaMax, bar.FillAmount, 2);
        movement.staminaAmount = movement.myStaminaMax;
        hud.Stage.RunFrame();
        Assert.Equal(hud.Mobile.fullStamina, bar.Color);
    }

    [Fact]
    public void TouchAttackButtonPressesAttackAndTheInteractButtonTakesItsPlace()
    {
        using var hud = new HudGame();
        PlayerInput input = hud.Ui.playerGO!.Get<PlayerInput>()!;
        hud.Game.Click(PlayerMobileUI.AttackButtonName);
        // A running attackTimer shows that the click reached the hero's input as an attack.
        Assert.True(input.attackTimer > 0f);

        // The two buttons share a place: only one picture and one key ("Space" or "E") show at a time.
        UiText Key(string button) => hud.Stage.Find(button)!.FindChild(PlayerMobileUI.KeyLabelName)!.Get<UiText>()!;
        hud.Ui._SetInteractionButton();
        // The button's object stays active and only its components are turned off, which is why
        // Find still reaches it. OnScreenButton has to go off with the picture, or an unseen
        // button would still take presses.
        Assert.False(hud.Stage.Find(PlayerMobileUI.AttackButtonName)!.Get<OnScreenButton>()!.Enabled);
        Assert.True(hud.Image(PlayerMobileUI.InteractButtonName).Enabled);
        Assert.Equal((false, false, true), (hud.Image(PlayerMobileUI.AttackButtonName).Enabled, Key(PlayerMobileUI.AttackButtonName).Enabled, Key(PlayerMobileUI.InteractButtonName).Enabled));
        hud.Ui._SetAttackButton();
        Assert.False(hud.Image(PlayerMobileUI.InteractButtonName).Enabled);
        Assert.Equal((true, true, false), (hud.Image(PlayerMobileUI.AttackButtonName).Enabled, Key(PlayerMobileUI.AttackButtonName).Enabled, Key(PlayerMobileUI.InteractButtonName).Enabled));
    }
}
