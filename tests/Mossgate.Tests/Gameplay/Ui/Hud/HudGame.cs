/*
 * Starts a Playground game for the HUD tests and hands out the HUD scripts, the hero's combat and
 * bow, and the level values. The script references come from PlayerUi's own fields, so a test
 * changes the same objects that the HUD reads. Disposing it ends the game.
 */
using Mossgate.Campaign;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Tests.Gameplay.Ui.Hud;

/// <summary>The Playground with the HUD's parts at hand; the wandering figure is put away.</summary>
internal sealed class HudGame : IDisposable
{
    /// <summary>
    /// The frame has to run before the lookups, so that the scripts have filled in their
    /// references. A missing PlayerUi fails here, but a missing script would only fail in the test
    /// that uses it.
    /// </summary>
    public HudGame()
    {
        Game = TestGame.In(SceneNames.Playground);
        Game.Stage.Find("Walker")!.SetActive(false);
        Game.Stage.RunFrame();
        Ui = PlayerUi.GetInstance(Stage)!;
        Renderer = Ui.UiRendererScript!;
        Mobile = Ui.playerMobileUiScript!;
        Combat = Ui.playerCombatScript!;
        Bow = Ui.playerBowScript!;
        Levels = PlayerManager.GetInstance(Stage)!;
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public PlayerUi Ui { get; }

    public UiRenderer Renderer { get; }

    public PlayerMobileUI Mobile { get; }

    public PlayerCombat Combat { get; }

    public PlayerBowCombat Bow { get; }

    public PlayerManager Levels { get; }

    /// <summary>
    /// Also finds parts that are switched off, as many HUD parts are hidden that way.
    /// </summary>
    public UiImage Image(string name) => Stage.FindIncludingInactive(name)!.Get<UiImage>()!;

    public UiText Text(string name) => Stage.FindIncludingInactive(name)!.Get<UiText>()!;

    public void Dispose() => Game.Dispose();
}
