namespace Plimo;

/// <summary>Analytics events that channels track under names of their own.</summary>
public enum SpecialEventName
{
    ShareAction = 1,
    TutorialFinish = 2,
    GameReady = 3,
    ClickVideo = 4,
}
