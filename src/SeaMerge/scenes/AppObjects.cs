using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The objects that live from the first scene to the end of the run: the session objects, the
/// camera, the sound player, the SDK bridge and the desktop keys, and the game's look for the SDK
/// layer's overlays. Every scene builder calls this, so any scene can be the first.
/// </summary>
internal static class AppObjects
{
    public const float CameraSize = 8;
    /// <summary>The world width that stays visible on tall screens: the view is 9 units wide at 9:16.</summary>
    public const float SceneWidth = 9f / 1.3f;
    public static readonly Color Water = Color.Hex("#2D7FC1");

    public static void Create()
    {
        Plimo.OverlayLook.Current = OverlayArt.Look();
        SessionObjects.Create();
        if (CameraController.instance is null)
            CreateCamera();
        if (SoundController.instance is null)
            CreateSound();
        if (SDkBridge.instance is null)
            new GameObject("SDkBridge").AddComponent<SDkBridge>();
        if (DesktopKeys.instance is null)
            new GameObject("DesktopKeys").AddComponent<DesktopKeys>();
    }

    static void CreateCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Water;
        var controller = go.AddComponent<CameraController>();
        controller.sceneWidth = SceneWidth;
    }

    static void CreateSound()
    {
        var go = new GameObject("SoundController");
        var music = go.AddComponent<AudioSource>();
        music.Clip = SoundBank.Music;
        music.Loop = true;
        var music1 = go.AddComponent<AudioSource>();
        music1.Loop = true;
        var effects = go.AddComponent<AudioSource>();
        var sound = go.AddComponent<SoundController>();
        sound.soundMusic = music;
        sound.soundMusic_1 = music1;
        sound.soundGame = effects;
        sound.soundClick = SoundBank.Click;
        sound.soundDropBall = SoundBank.Drop;
        sound.soundMergeBall = SoundBank.Merge;
        sound.soundLose = SoundBank.Lose;
        sound.soundWin = SoundBank.Win;
        sound.soundExplosion = SoundBank.Explosion;
    }
}
