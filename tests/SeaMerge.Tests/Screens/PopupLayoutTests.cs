/*
 * Opens a popup in its scene and compares the canvas rectangle of each button under its panel,
 * except Close, with the inner area that PanelInside works out from the panel's image.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

/// <summary>What a popup shows on its panel stays on the panel's light inside, clear of its frame.</summary>
public sealed class PopupLayoutTests
{
    [Theory]
    [InlineData(SceneTypes.Home, "PopupSetting")]
    [InlineData(SceneTypes.ModeBase, "PopupSetting")]
    [InlineData(SceneTypes.ModeBase, "PopupContinuePlay")]
    [InlineData(SceneTypes.ModeBase, "PopupGameOver")]
    public void EveryButtonShownOnAPanelIsInsideItsFrame(SceneTypes scene, string popupName)
    {
        using var game = new ScreenFixture(scene);
        var popup = game.Game.Host.FindAll<AnimationPopup>().Single(p => p.GameObject.Name == popupName);
        // Open waits for the opening animation, so the rectangles are measured once the popup has
        // settled.
        game.Open(popup);

        var panel = popup.content.GetComponent<Image>()!;
        var content = PanelInside.Of(panel);
        var buttons = panel.GameObject.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.Name != "Close")
            .ToList();
        // Assert.All passes on an empty list, so without this a panel whose buttons were not found
        // would count as correct.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            var rect = b.GameObject.RectTransform!.GetCanvasRect();
            Assert.True(rect.X >= content.X && rect.XMax <= content.XMax && rect.Y >= content.Y && rect.YMax <= content.YMax,
                $"{b.GameObject.Name} spans {rect}, the panel's inside is {content}");
        });
    }
}
