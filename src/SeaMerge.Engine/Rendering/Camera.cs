using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// An orthographic camera looking down the z axis from its object's position. It draws to the
/// screen, or into <see cref="TargetTexture"/> when one is set.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.2f, 0.35f);

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Layers it draws (bit n = layer n).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The enabled camera tagged "MainCamera" (the first found), or none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var cam in Runtime.Current.Cameras)
            {
                if (cam.CompareTag(MainCameraTag))
                    return cam;
            }
            return null;
        }
    }

    public int PixelWidth => TargetTexture?.Width ?? Runtime.Current.Backend.Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Runtime.Current.Backend.Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1 : (float)PixelWidth / PixelHeight;

    /// <summary>The world rectangle it sees.</summary>
    public RectF ViewRect
    {
        get
        {
            var p = Transform.Position;
            float halfH = OrthographicSize;
            float halfW = halfH * Aspect;
            return new RectF(p.X - halfW, p.Y - halfH, halfW * 2, halfH * 2);
        }
    }

    /// <summary>A pixel position (origin bottom-left) to a world point on the z = 0 plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var view = ViewRect;
        float x = view.X + screen.X / PixelWidth * view.Width;
        float y = view.Y + screen.Y / PixelHeight * view.Height;
        return new Vector3(x, y, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var view = ViewRect;
        return new Vector2((world.X - view.X) / view.Width * PixelWidth, (world.Y - view.Y) / view.Height * PixelHeight);
    }

    /// <summary>Renders once into <see cref="TargetTexture"/> now.</summary>
    public void Render()
    {
        if (TargetTexture is null)
            throw new InvalidOperationException($"Camera '{GameObject.Name}' has no target texture to render into.");
        Runtime.Current.Backend.RenderCamera(this, TargetTexture);
        TargetTexture.Version++;
    }

    protected internal override void OnEnable() => Runtime.Current.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Cameras.Remove(this);
}
