/*
 * Checks that tutorial topics lead to the right pages, first by asking the lookup directly and
 * then by building the first level and reading the tutorial objects in it. The level test also
 * compares the key named on each panel with the one on the HUD.
 */
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.World;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Ui.Hud;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Tests.Campaign;

public sealed class CampaignExtrasTests
{
    [Theory]
    [InlineData("dash", new[] { "#JUMPTUTORIAL1", "#JUMPTUTORIAL2", "#JUMPTUTORIAL3" })]
    [InlineData("sword", new[] { "#ATTACKTUTORIAL1" })]
    [InlineData("lockon", new[] { "#TARGETTUTORIAL1", "#TARGETTUTORIAL2" })]
    [InlineData("shop", new[] { "#UPGRADETUTORIAL1", "#UPGRADETUTORIAL2", "#UPGRADETUTORIAL3", "#UPGRADETUTORIAL4" })]
    [InlineData("bow", new[] { "#RANGETUTORIAL1", "#RANGETUTORIAL2", "#RANGETUTORIAL3" })]
    public void A_tutorial_topic_shows_its_pages_from_the_text_table_in_order(string topic, string[] pages) =>
        Assert.Equal(pages, CampaignExtras.PagesOf(topic));

    /// <summary>
    /// The misspelt topic must appear as it was given, and the known spelling beside it. The text
    /// 'lock-on' does not contain "lockon", so the second check needs the list of topics.
    /// </summary>
    [Fact]
    public void An_unknown_topic_is_refused_with_the_topics_known()
    {
        var error = Assert.Throws<InvalidDataException>(() => CampaignExtras.PagesOf("lock-on"));
        Assert.Contains("'lock-on'", error.Message);
        Assert.Contains("lockon", error.Message);
    }

    [Fact]
    public void The_first_level_builds_its_tutorial_areas_by_topic()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(1));
        game.RunFor(0.2);

        // The page counts 3, 1 and 2 are those of the dash, sword and lockon topics above.
        Assert.Equal(3, game.Stage.Find("Tutorial dash")!.Get<Tutorial>()!.tutorialPages.Length);
        Assert.Single(game.Stage.Find("Tutorial sword")!.Get<Tutorial>()!.tutorialPages);
        Assert.Equal(2, game.Stage.Find("Tutorial lockon")!.Get<Tutorial>()!.tutorialPages.Length);

        // The pages speak of "the Dash button" and the like: each panel names the key the HUD prints under it.
        foreach ((string topic, string button) in new[] { ("dash", "DashButton"), ("sword", PlayerMobileUI.AttackButtonName), ("lockon", "LockButton") })
        {
            SceneObject panel = game.Stage.Find("Tutorial " + topic)!.Get<Tutorial>()!.tutorialGroup!;
            // The expected key is read from the HUD label and not written here, so the test holds
            // whichever key is bound.
            string hudKey = game.Stage.Find(button)!.FindChild(PlayerMobileUI.KeyLabelName)!.Get<UiText>()!.Text;
            Assert.Equal(hudKey, panel.FindChild("ButtonHintKey")!.Get<UiText>()!.Text);
        }

        game.Log.AssertNoErrors();
    }
}
