/*
 * Checks which presses get through the UI to an object with a collider in the world. The scene
 * callback sets up a camera, a trigger area that listens for pointer events, and a canvas whose
 * image covers part of that area. The listener writes what it hears into a list shared with the
 * test, which then compares the whole sequence. Positions are world units; the camera shows y from
 * -8 to 8.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

/// <summary>Presses outside the UI reach world objects through their colliders.</summary>
public sealed class WorldPointerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> heard = new();

    public WorldPointerTests()
    {
        // The callback builds the scene during Boot, so it has to be registered before that.
        host.Register("S", () =>
        {
            var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>().OrthographicSize = 8;
            // The area spans y 2..8; the UI cover hides its top part (above y ≈ 4.7).
            var area = new GameObject("area");
            area.Transform.Position = new Vector3(0, 5, 0);
            area.AddComponent<BoxCollider2D>().Size = new Vector2(4, 6);
            area.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            area.AddComponent<Listener>().Heard = heard;
            var canvas = new GameObject("canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var cover = GameObject.CreateUI("cover", canvas.Transform).RectTransform!;
            cover.AnchorMin = cover.AnchorMax = new Vector2(0.5f, 1);
            // At 1920 canvas units for 16 world units, 400 units are about 3.33, so the cover
            // reaches down from 8 to about 4.67.
            cover.SizeDelta = new Vector2(400, 400);
            cover.AnchoredPosition = new Vector2(0, -200);
            cover.GameObject.AddComponent<Image>();
        });
        host.Boot("S");
        host.Frames(1);
    }

    public void Dispose() => host.Dispose();

    sealed class Listener : Component
    {
        /// <summary>
        /// Set right after the component is added, and it must be in place before the first pointer
        /// event arrives.
        /// </summary>
        public List<string> Heard = null!;
        protected internal override void OnPointerDown(PointerEvent e) => Heard.Add($"down {e.WorldPosition.X:0.0},{e.WorldPosition.Y:0.0}");
        protected internal override void OnDrag(PointerEvent e) => Heard.Add("drag");
        protected internal override void OnPointerUp(PointerEvent e) => Heard.Add("up");
    }

    [Fact]
    public void APressOnATriggerReachesItsObjectAndTheDragAndReleaseFollow()
    {
        host.Press(new Vector2(1, 3));
        // x 6 is well outside the area, which ends at 2; the object that took the press keeps
        // getting the drag and the release.
        host.DragTo(new Vector2(6, 3));
        host.Release();
        Assert.Equal(["down 1.0,3.0", "drag", "up"], heard);
    }

    [Fact]
    public void APressBesideTheColliderOrOnTheUiGoesNowhere()
    {
        // The first press misses the collider, which spans x -2 to 2. The second is inside it but
        // under the cover, so the UI takes it.
        host.Press(new Vector2(3, 3));
        host.Release();
        host.Press(new Vector2(0, 7.5f));
        host.Release();
        Assert.Empty(heard);
    }
}
