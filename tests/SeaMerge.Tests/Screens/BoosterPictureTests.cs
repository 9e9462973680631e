/*
 * Boots the home scene anew for each test and compares the sprites shown in two reward popups with
 * what BoosterArt.Icon gives for the same boosters. PictureIn reads the sprite out of a tile, and
 * Dispose ends the scene.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

/// <summary>A booster shown in a reward popup is the booster bar's own picture on its round base.</summary>
public sealed class BoosterPictureTests : IDisposable
{
    readonly ScreenFixture home = new(SceneTypes.Home);

    public void Dispose() => home.Dispose();

    /// <summary>
    /// A tile without the Picture/Icon path yields null instead of throwing, so it shows up as a
    /// difference in the compared sequences.
    /// </summary>
    static Sprite? PictureIn(GameObject tile) =>
        tile.Transform.Find("Picture")?.Find("Icon")?.GameObject.GetComponent<Image>()?.Sprite;

    [Fact]
    public void TheAchievementRewardsShowEachBoosterByItsBarPicture()
    {
        var list = home.Get<HomeScreen>().popupAchievement!;
        foreach (var popup in new[] { list.popupGetReward, list.popupGetRewardBonus })
        {
            Assert.Equal(Enum.GetValues<NameBooster>().Select(BoosterArt.Icon),
                Enum.GetValues<NameBooster>().Select(b => PictureIn(popup.imgBoosters[(int)b])));
        }
    }

    [Fact]
    public void TheRaceRewardShowsTheNetTheShakeAndTheBombByTheirBarPictures()
    {
        var race = home.Get<HomeScreen>().popupRace!;
        Assert.Equal(new[] { NameBooster.net, NameBooster.shake, NameBooster.bomb }.Select(BoosterArt.Icon),
            race.listReward.Select(PictureIn));
    }
}
