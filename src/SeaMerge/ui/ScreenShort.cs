using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Takes the picture of the tank shown on the end popups, and a second capture for sharing.</summary>
public sealed class ScreenShort : Component
{
    public Canvas canvas = null!;
    public GameObject? notiShare;
    public GameObject[] objUiOff = [];
    /// <summary>A camera that renders the tank into its own target texture.</summary>
    public Camera camGameOver = null!;
    public Camera? camShare;
    public Texture2D? textureGameOver;
    public Texture2D? textureShare;
    public List<bool> statusActiveObjUi = new();

    protected override void Start() => camShare = Camera.Main;

    /// <summary>Every game builds its own camera target: the one of a game left goes with it.</summary>
    protected override void OnDestroy() => camGameOver.TargetTexture?.Dispose();

    public void ScreenShortGameOver()
    {
        OffUI();
        StartSequence(CaptureGameOver());
    }

    IEnumerator CaptureGameOver()
    {
        yield return Wait.EndOfFrame;
        camGameOver.GameObject.SetActive(true);
        var target = camGameOver.TargetTexture!;
        camGameOver.Render();
        textureGameOver = new Texture2D(target.Width, target.Height);
        textureGameOver.ReadPixels(target);
        textureGameOver.Apply();
        camGameOver.GameObject.SetActive(false);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
    }

    /// <summary>The game-over picture as a sprite, pivot at its bottom-left corner.</summary>
    public Sprite? GetSpriteGameOver() => textureGameOver is null
        ? null
        : Sprite.FromTexture(textureGameOver, new RectF(0, 0, textureGameOver.Width, textureGameOver.Height), Vector2.Zero);

    public void StartShare()
    {
        OffUI();
        StartSequence(CaptureShare());
    }

    IEnumerator CaptureShare()
    {
        yield return Wait.EndOfFrame;
        CameraCapture();
    }

    public void CameraCapture()
    {
        if (camShare is null)
            return;
        int height = (int)Screen.SafeArea.Height;
        int width = (int)(height * 2f / 3f);
        if (width <= 0 || height <= 0)
            return;
        using var target = new RenderTexture(width, height);
        var previous = camShare.TargetTexture;
        camShare.TargetTexture = target;
        camShare.Render();
        textureShare = new Texture2D(width, height);
        textureShare.ReadPixels(target);
        textureShare.Apply();
        camShare.TargetTexture = previous;
    }

    /// <summary>Hides the UI objects listed for capturing, remembering which were shown.</summary>
    public void OffUI()
    {
        if (objUiOff.Length == 0)
            return;
        statusActiveObjUi.Clear();
        foreach (var obj in objUiOff)
        {
            statusActiveObjUi.Add(obj.ActiveInHierarchy);
            obj.SetActive(false);
        }
    }

    public void OnUI()
    {
        for (int i = 0; i < objUiOff.Length && i < statusActiveObjUi.Count; i++)
        {
            if (statusActiveObjUi[i])
                objUiOff[i].SetActive(true);
        }
    }

    public void OnOffCamGameOver(bool status) => camGameOver.GameObject.SetActive(status);

    public void OnOffCamShare(bool status)
    {
        camShare?.GameObject.SetActive(status);
        ChangeModeCanvas(status);
    }

    /// <summary>
    /// World-space rendering for a capture, camera rendering otherwise; this engine's canvases
    /// always fill the screen, so both are drawn through the camera.
    /// </summary>
    public void ChangeModeCanvas(bool value) => canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;

    public void OffNotiShare() => notiShare?.SetActive(false);
}
