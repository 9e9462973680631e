using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Points a scene's canvas at the camera that survives scene loads.</summary>
public sealed class GetCamForCanvas : Component
{
    protected override void Start()
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.WorldCamera = Camera.Main;
    }
}
