/*
 * Exercises the combo counter, its badges and the pooled effects by calling ShowCombo and Spawn
 * directly instead of making fish merge. ShowCombo raises countCombo while calls come close enough
 * together, shows a badge for the step and counts the top steps in UserData. The badges live in a
 * pool, so the tests look only at active ones.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Classic;

public sealed class ComboTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    ComboController Combo => game.Click.comboController;

    /// <summary>
    /// Reads the step from the badge's object name, so "Combo3" gives 3. The highest active badge
    /// wins, since earlier ones may still be on screen, and 0 means none is showing.
    /// </summary>
    int ShownStep() => game.Game.Runtime.Scenes.FindAll<ImgCombo>(includeInactive: false)
        .Select(c => int.Parse(c.GameObject.Name["Combo".Length..])).DefaultIfEmpty(0).Max();

    [Fact]
    public void MergesInsideTheWindowRaiseTheComboAndAPauseStartsItOver()
    {
        game.Seconds(2);
        var shown = new List<int>();
        // Pauses of 0.4 s keep the combo going and 0.7 s ends it, so the window closes somewhere
        // between the two.
        foreach (float pause in new[] { 0f, 0.4f, 0.4f, 0.7f })
        {
            game.Seconds(pause);
            Combo.ShowCombo();
            shown.Add(Combo.countCombo);
        }
        Assert.Equal([1, 2, 3, 1], shown);
    }

    [Fact]
    public void EachStepShowsItsPictureAndTheTopStepRepeatsAndCounts()
    {
        game.Seconds(2);
        var steps = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            Combo.ShowCombo();
            game.Frames(1);
            steps.Add(ShownStep());
            game.Seconds(0.2f);
        }
        // The first merge has no badge, hence the leading 0. Step 7 is the top: the eighth call
        // shows it again, and those two calls make the ultimate count 2.
        Assert.Equal([0, 2, 3, 4, 5, 6, 7, 7], steps);
        Assert.Equal(2, SeaMerge.UserData.getUltimateCombo);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void TheBadgesOnScreenNeverCoverOneAnother(float pause)
    {
        game.Seconds(2);
        for (int merge = 0; merge < 10; merge++)
        {
            Combo.ShowCombo();
            for (float t = 0; t < pause; t += 0.05f)
            {
                game.Seconds(0.05f);
                var drawn = game.Game.Runtime.Scenes.FindAll<ImgCombo>(includeInactive: false)
                    .Where(c => c.sprite.IsActiveAndEnabled).Select(c => c.sprite.Bounds).ToList();
                for (int i = 0; i < drawn.Count; i++)
                {
                    for (int j = i + 1; j < drawn.Count; j++)
                    {
                        // Two boxes are apart if they are separated on at least one axis; edges
                        // that just touch are allowed.
                        bool apart = drawn[i].Max.X <= drawn[j].Min.X || drawn[j].Max.X <= drawn[i].Min.X
                            || drawn[i].Max.Y <= drawn[j].Min.Y || drawn[j].Max.Y <= drawn[i].Min.Y;
                        Assert.True(apart, $"after merge {merge + 1} two badges are drawn over each other");
                    }
                }
            }
        }
    }

    [Fact]
    public void ATopStepWithEveryPictureInUseStillCountsAndSaysSo()
    {
        game.Seconds(2);
        // No frame passes between these calls, so no badge can return to its pool. Calls 7 to 12
        // are all top steps, which gives the 6 below even though some found no free picture and
        // only logged it.
        for (int i = 0; i < 12; i++)
            Combo.ShowCombo();
        Assert.True(game.Game.LogContains("ImgCombo NULL"));
        Assert.Equal(6, SeaMerge.UserData.getUltimateCombo);
    }

    [Fact]
    public void TwoFlashesInOneFrameUseTwoObjectsAndAPointsPicturePopsFromATenth()
    {
        var a = game.Click.poolFX.Spawn(new(0, 0), 1);
        var b = game.Click.poolFX.Spawn(new(1, 0), 1);
        Assert.NotSame(a, b);
        var points = game.Click.poolFxPoint.Spawn(3, new(0, 0), 1);
        // The points picture starts at a tenth of its size, is full size by 0.3 s and is back in
        // its pool by 0.9 s.
        Assert.Equal(0.1f, points.Transform.LocalScale.X, 3);
        game.Seconds(0.3f);
        Assert.Equal(1f, points.Transform.LocalScale.X, 2);
        game.Seconds(0.6f);
        Assert.False(points.ActiveSelf);
        Assert.False(a.ActiveSelf);
    }
}
