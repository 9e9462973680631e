/*
 * Checks the rating popup, reached as a player would reach it: the constructor opens the settings
 * on the home screen and taps Rate, so each test starts with the popup freshly shown above the
 * settings. Stars are judged by comparing each button's sprite with the popup's filled and empty
 * ones.
 */
namespace SeaMerge.Tests.Screens;

public sealed class RateTests : IDisposable
{
    readonly ScreenFixture game = new(SceneTypes.Home);
    readonly PopupRate rate;

    public RateTests()
    {
        var settings = game.Get<PopupSetting>();
        game.Open(settings);
        game.Tap("Rate", settings);
        game.Seconds(0.4f);
        rate = game.Get<PopupRate>();
        Assert.True(UiTaps.IsShown(rate.GameObject));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts stars by sprite alone, so it does not show which ones are filled; the star theory
    /// checks that one by one.
    /// </summary>
    int Filled() => rate.listRateButtons.Count(b => b.GetComponent<Engine.Image>()!.Sprite == rate.ratedStar);

    [Fact]
    public void ItOpensWithEmptyStarsAndSubmitThatCannotBePressed()
    {
        Assert.Equal(5, rate.listRateButtons.Length);
        Assert.Equal(0, Filled());
        Assert.False(rate.btSubmit.Interactable);
        // Presses the disabled button anyway and waits as long as a closing would take, to show
        // that nothing happens.
        game.Tap(rate.btSubmit);
        game.Seconds(0.4f);
        Assert.True(rate.GameObject.ActiveSelf);
        Assert.False(UserData.isRated);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void TappingAStarFillsItAndTheOnesBeforeItAndEnablesSubmit(int stars)
    {
        game.Tap($"Star{stars}", rate);
        // The popup stores a zero-based index: Star3 gives 2 and fills three stars.
        Assert.Equal(stars - 1, rate.star);
        Assert.Equal(stars, Filled());
        for (int i = 0; i < 5; i++)
            Assert.Same(i < stars ? rate.ratedStar : rate.defaultStar, rate.listRateButtons[i].GetComponent<Engine.Image>()!.Sprite);
        Assert.True(rate.btSubmit.Interactable);
    }

    [Fact]
    public void ALowerStarAfterAHigherOneEmptiesTheRest()
    {
        game.Tap("Star5", rate);
        game.Tap("Star2", rate);
        Assert.Equal(2, Filled());
        Assert.Equal(1, rate.star);
    }

    [Fact]
    public void SubmitStoresTheRatingAndClosesThroughTheAnimation()
    {
        game.Tap("Star3", rate);
        game.Tap(rate.btSubmit);
        Assert.True(UserData.isRated);
        // The rating is stored at once, but the popup stays active until its closing animation
        // ends.
        Assert.True(rate.GameObject.ActiveSelf);
        game.Seconds(0.4f);
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.True(game.Get<PopupSetting>().GameObject.ActiveSelf);
    }

    [Fact]
    public void CloseStoresNothingAndTheNextOpeningStartsEmpty()
    {
        game.Tap("Star4", rate);
        game.Tap("Close", rate);
        game.Seconds(0.4f);
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.False(UserData.isRated);

        game.Tap("Rate", game.Get<PopupSetting>());
        game.Seconds(0.4f);
        Assert.Equal(0, Filled());
        Assert.False(rate.btSubmit.Interactable);
    }
}
