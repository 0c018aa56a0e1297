/*
 * Runs the opening comic as a player would see it and checks page turning, skipping, captions and
 * the page fade. Each test gets its game from Opening, finds the CinematicSystem on the stage and
 * then alternates between running the clock and sending keys or clicks. Leaving the comic is
 * observed as a change of the stage's current scene to NextLevel, which is why Opening makes sure
 * that scene is registered. The waits are derived from the page, caption and fade constants, so
 * they follow when those change.
 */
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.World.Cinematics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Tests.Gameplay.World.Cinematics;

public sealed class ComicScreenTests
{
    private const string NextLevel = ComicsScreen.OpeningNextScene;

    [Fact]
    public void PagesTurnWithSpaceAClickOrEnterOnceOfferedAndTheEndLeavesOnlyTheReadySkipThatLeadsOn()
    {
        using var game = Opening();
        CinematicSystem comic = game.Stage.FindComponent<CinematicSystem>()!;
        game.RunFor(ComicsScreen.Opening.PageSeconds - 0.2);
        Assert.True(comic.frames[0].ActiveSelf);
        Assert.False(comic.nextButton!.ActiveSelf);
        game.Log.AssertNoErrors();

        // One input for each turn, which leads from page 0 to page 3. After a turn the clock stops
        // 0.4 seconds short of the next page's time, and the wait of up to 0.6 seconds at the top
        // of the loop covers the rest with a little to spare.
        foreach (Action turn in new Action[] { () => game.Tap(Key.Space), () => game.Click(ComicTemplate.NextButtonName), () => game.Tap(Key.Enter) })
        {
            int page = comic.currentPage;
            Assert.True(game.RunUntil(() => comic.nextButton.ActiveSelf, within: 0.6));
            game.RunFor(0.2);
            turn();
            Assert.Equal(page + 1, comic.currentPage);
            Assert.False(comic.frames[page].ActiveSelf);
            Assert.True(comic.frames[page + 1].ActiveSelf);
            Assert.False(comic.nextButton.ActiveSelf);
            game.RunFor(ComicsScreen.Opening.PageSeconds - 0.4);
        }

        // The last page's time ends the comic by itself.
        Assert.True(game.RunUntil(() => comic.skipButton!.ActiveSelf, within: 0.6));
        // Once the comic has ended the skip button is the one way on: neither the next button nor
        // the page itself can be pressed any more.
        Assert.False(comic.nextButton.ActiveSelf || comic.screenButton!.ActiveSelf);
        Assert.Same(comic.skipButtonReadySprite, comic.currentSkipButton!.Sprite);

        game.RunFor(0.2);
        game.Tap(Key.Enter);
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == NextLevel, within: 1.0));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void ATapOnThePageCallsUpTheSkipAndEscapeSkipsTheRest()
    {
        using var game = Opening();
        CinematicSystem comic = game.Stage.FindComponent<CinematicSystem>()!;
        game.RunFor(1);
        // Space turns a page only once the next button is offered. After one second it is not, so
        // the page must stay at 0.
        game.Tap(Key.Space);
        Assert.Equal(0, comic.currentPage);

        game.Click(ComicTemplate.ScreenButtonName);
        Assert.True(comic.skipButton!.ActiveSelf);
        // Clicking the page reveals the skip button and must not count as a page turn.
        Assert.Equal(0, comic.currentPage);
        game.Tap(Key.Escape);
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == NextLevel, within: 1.0));
        game.Log.AssertNoErrors();
    }

    [Fact]
    public void APageShowsTheCaptionOfItsLanguageHiddenForItsTimeThenEasingInForFiveSeconds()
    {
        using var game = Opening();
        GameSettings.GetInstance(game.Stage)!.SetGameLanguage(TranslationTable.English);
        // The captions are read after one more frame, so that the page can react to the change of
        // language.
        game.Stage.RunFrame();
        SceneObject page = game.Stage.FindComponent<CinematicSystem>()!.frames[0];
        SceneObject english = page.FindChild("CaptionEN")!;
        Assert.True(english.ActiveSelf);
        Assert.False(page.FindChild("CaptionPT")!.ActiveSelf);
        UiText text = english.FindChild("Text")!.Get<UiText>()!;
        // The caption's first letter is a text object of its own, so the body starts with its
        // second letter: "F" and "or centuries" read together as "For centuries".
        Assert.StartsWith("or centuries", text.Text);
        Assert.Equal("F", english.FindChild("Letter")!.Get<UiText>()!.Text);

        // Stops 0.1 seconds before the caption is due, when its alpha must still be exactly 0. The
        // next 0.5 seconds reach about 0.4 seconds into the fade, where the text must be visible
        // but at most half opaque.
        game.RunFor(ComicsScreen.Opening.CaptionSeconds - 0.1);
        Assert.Equal(0f, text.Color.A);
        game.RunFor(0.5);
        Assert.InRange(text.Color.A, 0.01f, 0.5f);

        TextFade fade = english.Get<TextFade>()!;
        // The fade reports its end by clearing startFade. It stops just short of full alpha, and
        // the second reading shows that the value then stays put.
        Assert.True(game.RunUntil(() => !fade.startFade, within: TextFade.FadeSeconds));
        float reached = text.Color.A;
        Assert.InRange(reached, 0.98f, 0.9999f);
        game.RunFor(1);
        Assert.Equal(reached, text.Color.A);
        game.Log.AssertNoErrors();
    }

    /// <summary>
    /// A page's fade lasts FadeInSeconds divided by its speed. The first check comes 0.1 seconds
    /// after half that time: at speed 2 the fade is over, at speed 1 it is about halfway. The
    /// second check comes 0.1 seconds after the full time, when both are done.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void ThePageFadeInRunsAtThePagesFadeSpeed(float speed, bool doneEarly)
    {
        using var game = Opening();
        // Registers a copy of the opening comic that differs in its fade speed and has no tilting
        // pages, leaving the shared Opening settings untouched.
        game.Stage.Scenes.Register("FastComic", s => ComicsScreen.Build(s, ComicsScreen.Opening with { FadeSpeed = speed, TiltUpPages = [] }, NextLevel));
        game.Stage.LoadSceneNow("FastComic");
        game.Stage.RunFrame();
        UiImage page = game.Stage.FindComponent<CinematicSystem>()!.frames[0].Get<UiImage>()!;

        game.RunFor((ComicPageAnimation.FadeInSeconds / 2f) + 0.1);
        Assert.Equal(doneEarly, page.Color.A == 1f);
        game.RunFor(ComicPageAnimation.FadeInSeconds / 2f);
        Assert.Equal(1f, page.Color.A);
    }

    /// <summary>
    /// Starts the game in the opening comic; the caller owns the result and disposes it. NextLevel
    /// is registered only if it is missing, so an existing level is kept.
    /// </summary>
    private static TestGame Opening()
    {
        var game = TestGame.In(ComicsScreen.OpeningScene);

        // The first level is laid out elsewhere; here it only needs to exist.
        if (!game.Stage.Scenes.Contains(NextLevel))
        {
            game.Stage.Scenes.Register(NextLevel, s => s.Create("LevelGround"));
        }

        return game;
    }
}
