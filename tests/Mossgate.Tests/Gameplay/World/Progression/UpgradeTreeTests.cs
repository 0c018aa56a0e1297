/*
 * Plays an upgrade tree in the playground and follows what one essence does to levels, health,
 * HUD, save file and the hero's control. Most tests call React on the tree directly, while the
 * last one goes through the interact key. State is checked right after the reaction, then time is
 * run past the presentation and the last step to see the healing, the restored HUD and the tree's
 * area switched off. The starting number of essences is set when the game is built, as it decides
 * which course the tree takes.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Save;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.World.Interactables;
using Mossgate.Gameplay.World.Progression;
using Mossgate.Tests.Gameplay.Player.Combat;

namespace Mossgate.Tests.Gameplay.World.Progression;

public sealed class UpgradeTreeTests
{
    private const string TreeName = "first tree";
    private const string TreeTag = "playground-tree";

    /// <summary>
    /// Time from the reaction until the presentation is over; the last step, after which the tree's
    /// area is off, comes on top of it.
    /// </summary>
    private const double Presentation = UpgradeTree.FirstStepSeconds + UpgradeTree.PresentationSeconds;

    [Fact]
    public void The_fourth_essence_lengthens_the_health_bar_and_heals_with_the_hud_in_view_and_saves_level_essence_and_tree_together()
    {
        // Starting at three makes this reaction the fourth essence, which takes hpLV to 2; a first
        // essence leaves it at 1.
        using var fight = FightGame.InPlayground(levels => levels.healthUpgrade = 3);
        PlayerManager store = PlayerManager.GetInstance(fight.Stage)!;
        PlayerUi hud = PlayerUi.GetInstance(fight.Stage)!;
        UiRect backing = fight.Stage.Find(PlayerUi.HealthBackgroundName)!.Get<UiRect>()!;
        float width = backing.SizeDelta.X;
        int maximum = fight.Combat.healthMax;
        // Lowered well below the maximum so that the later refill can be seen.
        fight.Combat.healthAmount = 10;

        Tree(fight).React();
        Assert.Equal((4, 2), (store.healthUpgrade, store.hpLV));
        Assert.True(backing.SizeDelta.X > width);
        Assert.True(fight.Combat.healthMax > maximum);
        // On a level gain the hero keeps control, unlike the single essence, which puts the hero
        // in the Cinematic state.
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, fight.Movement.playerState);
        Assert.Equal("ui/health_bar_upgrade", hud.healthUI!.Sprite!.Name);
        Assert.NotNull(fight.Stage.Find("HealthUpgraded"));

        // Loaded before any time has run, so the three values must have been written during React
        // itself and not at the end of the presentation.
        GameData saved = SaveSystem.LoadGameData(fight.Stage)!;
        Assert.Equal((4, 2), (saved.healthUpgradeData, saved.hpLVData));
        Assert.Contains(TreeTag, saved.treasuresFoundData);

        Assert.True(fight.RunUntil(() => fight.Combat.healthAmount == fight.Combat.healthMax, 1));
        fight.RunFor(Presentation + UpgradeTree.LastStepSeconds + 0.1);
        Assert.False(TreeArea(fight).Enabled);
        Assert.Equal("ui/health_bar/fill", hud.healthUI.Sprite!.Name);
        Assert.Null(fight.Stage.Find("HealthUpgraded"));
        fight.Game.Log.AssertNoErrors();
    }

    [Fact]
    public void The_first_essence_shows_one_mark_and_holds_the_hero_with_the_hud_hidden_then_heals_and_gives_control_back()
    {
        using var fight = FightGame.InPlayground();
        fight.Combat.healthAmount = 10;
        UpgradeTree tree = Tree(fight);
        tree.React();

        Assert.Equal([true, false, false, false], tree.foundEssences.Select(mark => mark.ActiveSelf));
        Assert.Equal(PlayerMovementTopDown2D.State.Cinematic, fight.Movement.playerState);
        Assert.Equal(1, SaveSystem.LoadGameData(fight.Stage)!.healthUpgradeData);
        Assert.Contains(TreeTag, TreasuresManager.GetInstance(fight.Stage)!.treasuresFoundList);
        // Stops 0.2 seconds short of the end, where health must still be 10; the 0.4 seconds run
        // further down then lead 0.2 seconds past it.
        fight.RunFor(Presentation - 0.2);
        Assert.Equal(10, fight.Combat.healthAmount);
        Assert.True(TreeArea(fight).Enabled);

        fight.RunFor(0.4);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, fight.Movement.playerState);
        Assert.True(fight.RunUntil(() => fight.Combat.healthAmount == fight.Combat.healthMax, 1));
        Assert.True(fight.RunUntil(() => !TreeArea(fight).Enabled, UpgradeTree.LastStepSeconds + 0.2));
        Assert.Equal(1, PlayerManager.GetInstance(fight.Stage)!.hpLV);
    }

    [Fact]
    public void With_sixteen_essences_a_tree_gives_nothing_and_saves_nothing()
    {
        using var fight = FightGame.InPlayground(levels => levels.healthUpgrade = 16);
        string save = Path.Combine(fight.Game.DataFolder, "Save.save");
        // Any earlier save is removed first, so a file found at the end can only have been written
        // after this point.
        File.Delete(save);
        Tree(fight).React();
        fight.RunFor(Presentation + 1.5);
        Assert.Equal(16, PlayerManager.GetInstance(fight.Stage)!.healthUpgrade);
        Assert.False(File.Exists(save));
        Assert.True(TreeArea(fight).Enabled);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, fight.Movement.playerState);
    }

    [Fact]
    public void The_hero_uses_the_tree_with_the_interact_key_once_and_its_id_is_recorded_once()
    {
        using var fight = FightGame.InPlayground();
        SceneObject tree = fight.Stage.Find(TreeName)!;
        fight.Hero.Position = tree.Position + new Vector2(0f, -0.6f);
        fight.RunFor(0.2);
        fight.Game.Tap(Key.E);
        Assert.Equal(1, PlayerManager.GetInstance(fight.Stage)!.healthUpgrade);
        Assert.True(tree.Get<Interactable>()!.interacted);

        // Runs until the tree is completely done before the second tap, so the tap tests a used
        // tree and not one still busy presenting.
        fight.RunFor(Presentation + UpgradeTree.LastStepSeconds + 0.2);
        fight.Game.Tap(Key.E);
        Assert.Equal(1, PlayerManager.GetInstance(fight.Stage)!.healthUpgrade);
        // Counts only entries equal to the tag: other treasures may be in the list, but this one
        // must be there exactly once.
        Assert.Single(TreasuresManager.GetInstance(fight.Stage)!.treasuresFoundList, TreeTag);
    }

    private static UpgradeTree Tree(FightGame fight) => fight.Stage.Find(TreeName)!.Get<UpgradeTree>()!;

    private static BoxCollider TreeArea(FightGame fight) => fight.Stage.Find(TreeName)!.Get<BoxCollider>()!;
}
