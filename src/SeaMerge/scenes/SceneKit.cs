/*
 * Holds the shared construction steps for the scene and popup builders, so that pictures, labels
 * and buttons are set up alike. World pictures go through WorldSprite. UI pieces build on one
 * another: Rect makes the placed object, Image and Text add a graphic to it, and Button combines
 * all of these. Callers supply the parent and keep the returned component to change it further.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Small builders shared by the scene builders: world pictures and UI pieces.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: 0 is the bottom and 1 the top.
    /// Positions are offsets from them, so a piece hung from the top needs a negative y.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);

    public static readonly Color TextDark = Color.Hex("#23395B");
    public static readonly Color TextLight = Color.White;
    public static readonly Color Outline = Color.Hex("#1B2A4A");

    /// <summary>
    /// The position is local to the parent, so a scaled or moved parent carries the picture along.
    /// Overlap is settled by sortingOrder, as z stays 0.
    /// </summary>
    public static SpriteRenderer WorldSprite(string name, Transform? parent, Sprite sprite, Vector2 position, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<GetCamForCanvas>();
        return canvas;
    }

    /// <summary>A UI rectangle hung at an anchor of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Both anchors are the same point, so SizeDelta is the actual size and does not change
        // with the parent's.
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A UI rectangle filling its parent.</summary>
    public static RectTransform FullRect(string name, Transform parent)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// Without a size the picture takes the sprite's own, and with no sprite either it becomes 100
    /// by 100. A null sprite is allowed, as for the race rows and bars, which are only coloured.
    /// </summary>
    public static Image Image(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        var rect = Rect(name, parent, anchor, position, size ?? (sprite is null ? new Vector2(100, 100) : new Vector2(sprite.Width, sprite.Height)));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Labels take no raycasts, so one lying on a button does not catch the press meant for it.
    /// </summary>
    public static Text Text(string name, Transform parent, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool outline = false)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = true;
        text.RaycastTarget = false;
        if (outline)
        {
            text.OutlineColor = Outline;
            // Grows with the letters: a font size of 50 gets an outline of 4.
            text.OutlineWidth = fontSize * 0.08f;
        }
        return text;
    }

    /// <summary>
    /// A button on a background picture, with an icon and/or a caption; the picture is stretched
    /// to <paramref name="size"/> when one is given.
    /// </summary>
    public static Button Button(string name, Transform parent, Sprite background, Vector2 anchor, Vector2 position, Action onClick,
        string? caption = null, Sprite? icon = null, Vector2? size = null)
    {
        var image = Image(name, parent, background, anchor, position, size);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        image.GameObject.AddComponent<AddSoundClickForButton>();
        // Read back from the rectangle because size may be null, in which case Image has used the
        // background's own size.
        var box = image.RectTransform.SizeDelta;
        if (icon is not null)
        {
            // Alone, the icon is centred. Beside a caption it moves to the left end: for a button
            // 400 wide and an icon 80 wide, x is -200 + 60 = -140, leaving 20 free at the edge.
            var iconX = caption is null ? 0 : -box.X / 2 + icon.Width * 0.75f;
            Image("Icon", image.Transform, icon, Center, new Vector2(iconX, 4)).RaycastTarget = false;
        }
        if (caption is not null)
        {
            // Moves the caption right to make room for the icon, by 28 for an icon 80 wide.
            var captionX = icon is null ? 0 : icon.Width * 0.35f;
            Text("Caption", image.Transform, caption, box.Y * 0.36f, Center, new Vector2(captionX, 6), box, TextLight, outline: true);
        }
        return button;
    }
}
