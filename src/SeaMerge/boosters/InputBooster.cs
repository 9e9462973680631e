using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The one-tap target of the net and the dart: a see-through area over the tank, in front of the
/// drop area, so the press that places a net or a dart reaches nothing else. One press, one target.
/// </summary>
public sealed class InputBooster : Component
{
    /// <summary>The fish net, switched on where the player presses.</summary>
    public GameObject? fishNet;
    public Camera? cam;
    /// <summary>What the next press places: the net, or else the dart.</summary>
    public bool useFishNet;
    /// <summary>The world rectangle the area covers (the inside of its tank), fitted to the screen when it shows.</summary>
    public RectF worldArea;

    protected override void Awake() => cam = Camera.Main;

    protected override void OnEnable() => FitToArea();

    public void SetActiveInput(bool _useFishNet, bool statusActive)
    {
        useFishNet = _useFishNet;
        GameObject.SetActive(statusActive);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (cam is null)
            return;
        var world = cam.ScreenToWorldPoint(e.ScreenPosition);
        if (useFishNet)
        {
            if (fishNet is not null)
            {
                fishNet.Transform.Position = new Vector3(world.X, world.Y, 0);
                fishNet.SetActive(true);
            }
        }
        else
        {
            SwordFishController.instance?.GetSingleFish(new Vector2(world.X, world.Y));
        }
        SetActiveInput(useFishNet, false);
    }

    /// <summary>Anchors the area's corners where the camera shows the tank's corners now.</summary>
    void FitToArea()
    {
        if (cam is null || cam.PixelWidth <= 0 || cam.PixelHeight <= 0)
            return;
        var size = new Vector2(cam.PixelWidth, cam.PixelHeight);
        var rect = GameObject.RectTransform!;
        rect.AnchorMin = cam.WorldToScreenPoint(new Vector3(worldArea.Min, 0)) / size;
        rect.AnchorMax = cam.WorldToScreenPoint(new Vector3(worldArea.Max, 0)) / size;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
