using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

/// <summary>
/// The game booted headless at a scene, with the store prepared before the scene reads it, and
/// presses on buttons where they are drawn, as a player's finger would.
/// </summary>
public sealed class ScreenFixture : IDisposable
{
    public ScreenFixture(SceneTypes scene, Action? beforeBoot = null, string? dataFolder = null, string? storeJournal = null)
    {
        Game = new GameHost(dataFolder: dataFolder, storeJournal: storeJournal);
        beforeBoot?.Invoke();
        Game.Boot(scene.ToString());
    }

    public GameHost Game { get; }

    public string Scene => Game.Runtime.Scenes.ActiveSceneName;

    public T Get<T>() where T : class => Game.Get<T>();

    public void Frames(int count = 1) => Game.Frames(count);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    /// <summary>Presses and releases the button where it is drawn, then runs the frame that takes the press.</summary>
    public void Tap(Button button)
    {
        UiTaps.Tap(button);
        Frames();
    }

    /// <summary>Taps the shown button of that name (under root, or anywhere).</summary>
    public void Tap(string name, Component? root = null) =>
        Tap(UiTaps.Shown(name, root?.GameObject) ?? throw new InvalidOperationException($"No button '{name}' is shown."));

    public bool Shows(string button, Component? root = null) => UiTaps.Shown(button, root?.GameObject) is not null;

    public void PressKey(Key key) => Game.Host.PressKey(key);

    /// <summary>Opens a popup and waits until its opening animation has ended.</summary>
    public void Open(Component popup)
    {
        popup.GameObject.SetActive(true);
        Seconds(0.4f);
    }

    public bool LoggedEvent(string eventName) => Game.LogContains("<color=yellow>" + eventName + "</color>");

    public int LoadsOf(SceneTypes scene) => Game.LogCount($"场景:{scene}加载成功");

    /// <summary>A saved classic board of one fish.</summary>
    public static void SaveBoard(int score = 42) => UserData.SetDataSaveGame(new DataSaveGame
    {
        lastScore = score,
        listBalls = [new DataBallSave { id = 2, pos = new Vector2(0, -5) }],
    });

    public void Dispose() => Game.Dispose();
}
