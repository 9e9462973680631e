/*
 * Measures the open popup of each list on the canvas: the visible texts and pictures must lie
 * within the panel's inside, and no two texts may overlap. A score is saved before the boot so
 * that the lists have a number to show.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;
using SeaMerge.Tests.Screens;

namespace SeaMerge.Tests.Ranking;

/// <summary>Both lists keep their texts and pictures on the panel's light inside, none over another.</summary>
public sealed class RankingLayoutTests
{
    [Theory]
    [InlineData(SceneTypes.Home, "PopupLeaderBoard")]
    [InlineData(SceneTypes.ModeBase, "PopupRanking")]
    public void EveryTextAndPictureIsInsideThePanelAndNoTwoTextsOverlap(SceneTypes scene, string popupName)
    {
        using var game = new ScreenFixture(scene, () => LibraryRank.SaveNewRank(new DataRank { score = 123_456 }));
        var popup = game.Game.Host.FindAll<AnimationPopup>().Single(p => p.GameObject.Name == popupName);
        game.Open(popup);

        var panel = popup.content.GetComponent<Image>()!;
        var inside = PanelInside.Of(panel);
        // Only one of the popups needs to have a scrolling list; without one, view stays null and
        // the mask filter below lets everything through.
        var list = panel.GameObject.GetComponentsInChildren<VirtualList>().SingleOrDefault();
        var view = list?.GameObject.RectTransform!.GetCanvasRect();
        // The panel's own picture is left out because it surrounds the inside it is measured
        // against, as are the parts under Ribbon and Close.
        var shown = panel.GameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.GameObject.ActiveInHierarchy && g.Enabled && g != panel)
            .Where(g => !Under(g, "Ribbon") && !Under(g, "Close"))
            // Rows scrolled partly out of the list are cut by its mask.
            .Where(g => list is null || !g.Transform.IsChildOf(list.Transform) || Contains(view!.Value, g.RectTransform.GetCanvasRect()))
            .Select(g => (g.GameObject.Name, Rect: g.RectTransform.GetCanvasRect(), IsText: g is Text))
            .ToList();
        Assert.All(shown, g => Assert.True(Contains(inside, g.Rect), $"{g.Name} spans {g.Rect}, the panel's inside is {inside}"));
        var texts = shown.Where(g => g.IsText).ToList();
        // Assert.All and the pair loop pass on an empty list, so this makes sure that there was
        // something to check.
        Assert.True(texts.Count >= 8);
        for (int i = 0; i < texts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no text with itself.
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(texts[i].Rect.Overlaps(texts[j].Rect), $"{texts[i].Name} {texts[i].Rect} overlaps {texts[j].Name} {texts[j].Rect}");
        }
    }

    /// <summary>
    /// Starts at the component's own object and climbs to the root, so a match on the object itself
    /// counts too.
    /// </summary>
    static bool Under(Component c, string name)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Half a unit of slack on each side keeps float rounding in the layout from failing a
    /// rectangle that touches the edge.
    /// </summary>
    static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
