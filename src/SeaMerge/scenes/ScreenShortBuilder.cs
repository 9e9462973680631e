using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The picture of the tanks on the end popups is taken by a camera of its own, framing them.</summary>
internal static class ScreenShortBuilder
{
    public static ScreenShort Build(Transform world, Canvas canvas, Vector2 centre, float orthographicSize, int width, int height)
    {
        var go = new GameObject("CamGameOver", world);
        go.Transform.Position = new Vector3(centre, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = AppObjects.Water;
        camera.TargetTexture = new RenderTexture(width, height);
        go.SetActive(false);
        var shot = new GameObject("ScreenShort", world).AddComponent<ScreenShort>();
        shot.canvas = canvas;
        shot.camGameOver = camera;
        return shot;
    }
}
