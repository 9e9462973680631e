using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A look into the settings during a game, for the scripted window run: the gear opens the
/// settings, "rate us" opens the rate popup, four stars are picked and submitted, and the settings
/// are closed again. Each step waits for the screen it needs and for its screenshot.
/// </summary>
internal sealed class SettingsVisit
{
    enum Step
    {
        OpenSettings,
        OpenRate,
        PickStars,
        Submit,
        CloseSettings,
        Done,
    }

    const int StarsPicked = 4;

    // Game seconds without the settings after a tap on the gear before it is tapped again.
    const float RetryAfter = 1f;

    readonly ShotPlan shots;
    Step step;
    float tappedAt;

    public SettingsVisit(ShotPlan shots) => this.shots = shots;

    public bool Done => step == Step.Done;

    /// <summary>One frame of the visit: at most one tap.</summary>
    public void Advance()
    {
        var scenes = Runtime.Current.Scenes;
        var settings = scenes.FindAll<PopupSetting>(includeInactive: true).First();
        var rate = scenes.FindAll<PopupRate>(includeInactive: true).First();
        switch (step)
        {
            case Step.OpenSettings when UiTaps.Shown("Settings") is { } gear:
                UiTaps.Tap(gear);
                tappedAt = Time.GameTime;
                step = Step.OpenRate;
                break;
            // Something over the screen then (the race's notice, an advertisement) took the tap: tap again.
            case Step.OpenRate when !settings.GameObject.ActiveSelf && Time.GameTime - tappedAt > RetryAfter:
                step = Step.OpenSettings;
                break;
            case Step.OpenRate when UiTaps.IsShown(settings.GameObject) && !shots.Pending(ShotPlan.Settings):
                UiTaps.Tap(UiTaps.Shown("Rate", settings.GameObject)!);
                step = Step.PickStars;
                break;
            case Step.PickStars when UiTaps.IsShown(rate.GameObject):
                UiTaps.Tap(rate.listRateButtons[StarsPicked - 1]);
                step = Step.Submit;
                break;
            case Step.Submit when !shots.Pending(ShotPlan.Rate):
                UiTaps.Tap(rate.btSubmit);
                step = Step.CloseSettings;
                break;
            case Step.CloseSettings when !rate.GameObject.ActiveSelf && UiTaps.IsShown(settings.GameObject):
                UiTaps.Tap(UiTaps.Shown("Close", settings.GameObject)!);
                step = Step.Done;
                break;
        }
    }
}
