/*
 * Takes the hero through death to the death menu and out again by revive, by restart from the
 * checkpoint and by the title button. Kill brings the death about in the Playground scene, and the
 * tests then run the game until the menu appears, about PlayerCombat.DeathMenuDelay later. Waits
 * are conditions with a time limit, so a step that never happens fails its own assertion.
 */
using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Engine.Platform.Adverts;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.Ui.Menus;

public sealed class DeathMenuTests
{
    [Fact]
    public void TheMenuOpensAfterTheDeathSavesAndOffersTheOneReviveOfTheLevel()
    {
        using var fight = FightGame.InPlayground();
        string save = Path.Combine(fight.Game.DataFolder, "Save.save");
        // With the old file gone, its presence further down can only come from a save made after
        // this point.
        File.Delete(save);
        Kill(fight);

        // The menu must be missing 0.2 seconds before the delay ends and present by 0.2 seconds
        // after it, since the next wait allows 0.4.
        fight.RunFor(PlayerCombat.DeathMenuDelay - 0.2);
        Assert.Null(fight.Stage.Find("DeathMenu"));
        Assert.True(fight.RunUntil(() => fight.Stage.Find("DeathMenu") is not null, 0.4));
        Assert.True(File.Exists(save));
        Assert.NotNull(fight.Stage.Find("ReviveButton"));
        Assert.Equal(1f, fight.Stage.Clock.TimeScale);

        // The revive waits for the rewarded advert, which holds the game while it shows.
        fight.Game.Click("ReviveButton");
        Assert.NotNull(fight.Stage.Find("AdvertCard"));
        Assert.Equal(0f, fight.Stage.Clock.TimeScale);
        Assert.True(fight.RunUntil(() => fight.Stage.Find("AdvertCard") is null, LocalAdvertClient.CardSeconds + 0.5));
        Assert.Equal(1f, fight.Stage.Clock.TimeScale);
        Assert.Null(fight.Stage.Find("DeathMenu"));
        Assert.True(fight.RunUntil(() => fight.Combat.playerKnocks == HeroKnock.None, 1.5));
        Assert.True(fight.Combat.healthAmount > 0);

        // The second death of the level offers no revive, only the restart and the title.
        Assert.True(fight.RunUntil(() => !fight.Combat.HeroDead, PlayerCombat.ReviveGrace));
        Kill(fight);
        Assert.True(fight.RunUntil(() => fight.Stage.Find("DeathMenu") is not null, PlayerCombat.DeathMenuDelay + 0.2));
        Assert.Null(fight.Stage.Find("ReviveButton"));
        Assert.NotNull(fight.Stage.Find("RestartFromCheckpointButton"));
        fight.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void RestartingFromTheCheckpointReloadsTheLevelAndKeepsTheFlagSoTheHeroGetsItsRevivesBack()
    {
        using var fight = FightGame.InPlayground();
        QuestManager.GetInstance(fight.Stage)!.checkPoint = true;
        Kill(fight);
        Assert.True(fight.RunUntil(() => fight.Stage.Find("DeathMenu") is not null, PlayerCombat.DeathMenuDelay + 0.2));

        fight.Game.Click("RestartFromCheckpointButton");
        SceneObject? hero = null;
        // Both the old and the new hero are called Player2D, so only a different object proves
        // that the level was loaded again.
        Assert.True(fight.RunUntil(() => (hero = fight.Stage.Find("Player2D")) is not null && hero != fight.Hero, within: 2));
        // One more frame lets the new hero's components run before their state is read.
        fight.Stage.RunFrame();
        PlayerCombat combat = hero!.FindChild("PlayerCombat")!.Get<PlayerCombat>()!;
        Assert.Equal((false, 1), (combat.HeroDead, combat.currentLives));
        Assert.True(QuestManager.GetInstance(fight.Stage)!.checkPoint);
        Assert.True(GameManager.GetInstance(fight.Stage)!.StartPlayedTimer);
    }

    [Fact]
    public void TheTitleButtonLeavesForTheTitle()
    {
        using var fight = FightGame.InPlayground();
        Kill(fight);
        Assert.True(fight.RunUntil(() => fight.Stage.Find("DeathMenu") is not null, PlayerCombat.DeathMenuDelay + 0.2));
        fight.Game.Click("DeathMainMenuButton");
        Assert.True(fight.RunUntil(() => fight.Stage.CurrentScene == SceneNames.MainMenu, within: 2));
    }

    private static void Kill(FightGame fight)
    {
        // Defence is set to 0 so that it cannot soften the blow of 500. The death is asserted
        // here, so a hit that fails to kill shows up at once and not as a menu that never opens.
        fight.Combat.defPoints = 0;
        fight.Combat.GotHit(500, AttackType.Heavy, fight.Hero.Position + Vector2.UnitX);
        fight.Stage.RunFrame();
        Assert.True(fight.Combat.HeroDead);
    }
}
