using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>All the pictures the game draws, made by the window while the screens that come first are up.</summary>
public static class GameArt
{
    /// <summary>
    /// Has every picture made ahead, a few a frame: the interface first, the fish last. A picture
    /// made on first sight would cost the frame a new fish level first appears in, and the memory
    /// would climb through a game as the levels appear.
    /// </summary>
    public static void Prepare() => Sprite.Prepare(UiArt.All().Concat(BoosterArt.All()).Concat(QuestArt.All()).Concat(AchievementArt.All()).Concat(SceneArt.All()).Concat(FishArt.All()));
}
