using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Draws what one camera sees into a render target: its background, then its queue of sprites as
/// textured quads and spline shapes as filled polygons in world units (y up), blended as
/// premultiplied colour, with the camera's canvases drawn in their places among them.
/// </summary>
internal sealed class WorldRenderer(TextureCache textures, CanvasRenderer canvases)
{
    readonly RenderQueue queue = new();
    readonly List<Canvas> cameraCanvases = new();
    readonly List<GpuTexture?> prepared = new();
    readonly ShapeDrawer shapes = new();

    /// <summary>Renders a camera into a target of that pixel size; plain black when there is no camera.</summary>
    public void Render(Runtime runtime, Camera? camera, RlRenderTexture target, int width, int height)
    {
        if (camera is null)
        {
            queue.Clear();
        }
        else
        {
            runtime.Canvases.CollectForCamera(camera, cameraCanvases);
            queue.Collect(runtime.Scenes, camera.CullingMask, cameraCanvases);
        }
        var screen = runtime.Backend.Screen;
        var ui = new UiViewport(screen.Width, screen.Height, width, height);
        // Every picture is made before drawing starts: raylib cannot draw into two targets at once.
        prepared.Clear();
        canvases.Clear();
        for (int i = 0; i < queue.Count; i++)
        {
            var entry = queue[i];
            if (entry.Renderer is { } renderer)
            {
                prepared.Add(textures.ForSprite(renderer.Sprite!, runtime));
            }
            else if (entry.Shape is not null)
            {
                prepared.Add(null);
            }
            else
            {
                canvases.Prepare(entry.Canvas!, runtime, ui);
                prepared.Add(null);
            }
        }

        runtime.Phases?.Mark(FramePhase.Prepare);
        DrawCalls.BeginTarget(target);
        DrawCalls.Clear(camera is null ? RlColor.Black : ColorBytes.Premultiplied(camera.BackgroundColor));
        if (camera is not null)
        {
            var view = ViewRect(camera, width, height);
            int canvasSlot = 0;
            DrawCalls.Projection(view);
            DrawCalls.BlendPremultiplied();
            for (int i = 0; i < queue.Count; i++)
            {
                if (queue[i].Renderer is { } renderer)
                {
                    var texture = prepared[i]!;
                    DrawQuad(texture.Texture, SpriteQuad.For(renderer, renderer.Sprite!, texture.Padding), ColorBytes.Premultiplied(renderer.Color));
                }
                else if (queue[i].Shape is { } shape)
                {
                    shapes.Draw(shape);
                }
                else
                {
                    // Canvases were prepared in queue order, so the next slot is this one's.
                    canvases.Draw(canvasSlot++, ui);
                    DrawCalls.Projection(view);
                }
            }
            DrawCalls.EndBlend();
        }
        DrawCalls.EndTarget();
        runtime.Phases?.Mark(FramePhase.Draw);
    }

    /// <summary>The world box a camera sees on a target of that shape, centred on the camera.</summary>
    public static RectF ViewRect(Camera camera, int width, int height)
    {
        var center = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * width / Math.Max(1, height);
        return new RectF(center.X - halfWidth, center.Y - halfHeight, halfWidth * 2, halfHeight * 2);
    }

    static void DrawQuad(RlTexture texture, in SpriteQuad quad, RlColor tint)
    {
        DrawCalls.SetTexture(texture);
        DrawCalls.Begin(DrawMode.Quads);
        DrawCalls.Color(tint.R, tint.G, tint.B, tint.A);
        DrawCalls.Normal(0, 0, 1);
        DrawCalls.Corner(quad.TopLeft, quad.UvMin.X, quad.UvMax.Y);
        DrawCalls.Corner(quad.BottomLeft, quad.UvMin.X, quad.UvMin.Y);
        DrawCalls.Corner(quad.BottomRight, quad.UvMax.X, quad.UvMin.Y);
        DrawCalls.Corner(quad.TopRight, quad.UvMax.X, quad.UvMax.Y);
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }
}
