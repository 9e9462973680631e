using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// A scene of UI over a world for the windowed checks. The overlay canvas holds a code-drawn panel
/// with an outlined title and corner labels, a turned button with a bold Chinese label, a striped
/// bar filled from the left, a dial and a plain wedge filled radially, a masked scrolling list and a
/// half-transparent group (a sheet and an outlined bold note) over a world square. A camera canvas at sorting order 0 dims a band of the
/// world in which discs at orders −1 and 0 lie under the dimmer and one at +1 above it.
/// Places are in canvas units (1080 wide, origin at the lower-left).
/// </summary>
internal static class UiSmokeScene
{
    public const string ButtonLabel = "继续游戏";
    public const string Title = "海洋合成 SeaMerge";
    public const string Note = "半透明";
    public const string Caption = "镜头画布";

    public static string RowLabel(int index) => $"第 {index + 1} 行";

    public static readonly Color Background = Color.Hex("#0E3A5C");
    public static readonly Color PanelColor = Color.Hex("#FFF6E0");
    public static readonly Color WedgeColor = Color.Hex("#E53E3E");
    public static readonly Color RowColor = Color.Hex("#2C5282");
    public static readonly Color ViewportColor = Color.Hex("#1A202C");

    /// <summary>The dimmer's colour: black at this alpha.</summary>
    public const float DimAlpha = 0.55f;

    public static readonly RectF Panel = new(90, 1560, 900, 300);
    public static readonly RectF Bar = new(90, 1080, 600, 60);
    public const float BarFill = 0.6f;

    /// <summary>Ten stripes of the bar's sprite, left to right.</summary>
    public static readonly Color[] Stripes =
    [
        Color.Hex("#F56565"), Color.Hex("#ED8936"), Color.Hex("#ECC94B"), Color.Hex("#48BB78"), Color.Hex("#38B2AC"),
        Color.Hex("#4299E1"), Color.Hex("#667EEA"), Color.Hex("#9F7AEA"), Color.Hex("#ED64A6"), Color.Hex("#A0AEC0"),
    ];

    /// <summary>A dial filled three quarters clockwise from the top: its upper-left quarter stays empty.</summary>
    public static readonly RectF Dial = new(780, 960, 220, 220);

    /// <summary>A plain wedge, a quarter filled counter-clockwise from the right: its upper-right quarter only.</summary>
    public static readonly RectF Wedge = new(780, 700, 220, 220);

    /// <summary>The list's viewport: rows 100 high, 12 apart, scrolled 60 down so row 0 is cut at the top.</summary>
    public static readonly RectF Viewport = new(90, 620, 560, 380);
    public const float ListScroll = 60;

    /// <summary>A half-transparent white square (in a canvas group) over a world square.</summary>
    public static readonly RectF Group = new(720, 390, 300, 300);
    public const float GroupAlpha = 0.5f;
    public static readonly Color UnderGroup = Color.Hex("#805AD5");

    /// <summary>The outline of the group's bold white note.</summary>
    public static readonly Color NoteOutline = Color.Hex("#1C4532");

    /// <summary>The camera canvas's dimmer, full width, its caption at the top.</summary>
    public static readonly RectF Dimmer = new(0, 40, 1080, 320);

    /// <summary>Height of the discs' centres, in the dimmer below its caption.</summary>
    public const float DiscsY = 160;

    /// <summary>World discs at sorting orders −1, 0 and +1 across the dimmer.</summary>
    public static readonly (Color Color, int Order, float X)[] Discs =
    [
        (Color.Hex("#F56565"), -1, -1.5f),
        (Color.Hex("#ED8936"), 0, 0),
        (Color.Hex("#48BB78"), 1, 1.5f),
    ];

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.BackgroundColor = Background;
        BuildWorld(camera);
        BuildOverlay();
        BuildCameraCanvas();
    }

    /// <summary>The world point under a canvas point of the main camera's screen.</summary>
    public static Vector3 WorldAt(Camera camera, Vector2 canvasPoint) =>
        camera.ScreenToWorldPoint(canvasPoint * (Screen.Width / Canvas.ReferenceWidth));

    static void BuildWorld(Camera camera)
    {
        var disc = Sprite.Draw("disc", 100, 100, p => p.FillCircle(new Vector2(50, 50), 50, Color.White));
        var discY = WorldAt(camera, new Vector2(0, DiscsY)).Y;
        foreach (var (color, order, x) in Discs)
        {
            var go = new GameObject($"disc {order}");
            go.Transform.Position = new Vector3(x, discY, 0);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = disc;
            renderer.Color = color;
            renderer.SortingOrder = order;
        }
        var square = new GameObject("square under the group");
        square.Transform.Position = WorldAt(camera, Group.Center);
        square.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
        var squareRenderer = square.AddComponent<SpriteRenderer>();
        squareRenderer.Sprite = Sprite.Draw("square", 100, 100, p => p.FillRect(0, 0, 100, 100, Color.White));
        squareRenderer.Color = UnderGroup;
        var fish = new GameObject("star");
        fish.Transform.Position = new Vector3(-1.2f, 0.9f, 0);
        fish.AddComponent<SpriteRenderer>().Sprite = Sprite.Draw("star", 160, 160, DrawStar);
    }

    static void BuildOverlay()
    {
        var canvas = new GameObject("Overlay", ui: true).AddComponent<Canvas>();
        var root = canvas.Transform;

        var panel = ImageIn(root, "panel", Panel);
        panel.Sprite = Sprite.Draw("ui panel", 450, 150, p =>
        {
            p.FillRoundedRect(3, 3, 444, 144, 36, PanelColor);
            p.StrokeRoundedRect(3, 3, 444, 144, 36, 6, Color.Hex("#2B6CB0"));
        });
        var title = TextIn(panel.Transform, "title", new RectF(0, 40, Panel.Width, Panel.Height - 80), Title, 88);
        title.Color = Color.Hex("#FFD23F");
        title.OutlineColor = Color.Hex("#1A365D");
        title.OutlineWidth = 7;
        var corner = TextIn(panel.Transform, "upper left", new RectF(60, 30, Panel.Width - 120, Panel.Height - 60), "Lv.3", 40);
        corner.Alignment = UiAlignment.UpperLeft;
        corner.Color = Color.Hex("#2B6CB0");
        var lines = TextIn(panel.Transform, "lower right", new RectF(60, 30, Panel.Width - 120, Panel.Height - 60), "x2\nbest 1280", 32);
        lines.Alignment = UiAlignment.LowerRight;
        lines.Color = Color.Hex("#2B6CB0");

        var button = Rect(root, "button", new RectF(280, 1240, 520, 150));
        button.LocalRotation = 10;
        var face = button.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.Draw("ui button", 260, 76, p =>
        {
            p.FillRoundedRect(2, 2, 256, 72, 30, Color.Hex("#38A169"));
            p.FillRoundedRect(12, 7, 236, 24, 12, Color.White.WithAlpha(0.35f));
        });
        button.GameObject.AddComponent<Button>();
        var label = GameObject.CreateUI("label", button).AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = ButtonLabel;
        label.FontSize = 72;
        label.Bold = true;
        label.OutlineColor = Color.Hex("#1C4532");
        label.OutlineWidth = 4;

        var track = ImageIn(root, "bar track", Bar);
        track.Color = Color.Hex("#2D3748");
        var bar = ImageIn(root, "bar", Bar);
        bar.Sprite = Sprite.Draw("ui stripes", 200, 20, p =>
        {
            for (int i = 0; i < Stripes.Length; i++)
                p.FillRect(i * 20, 0, 20, 20, Stripes[i]);
        });
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = BarFill;

        var dial = ImageIn(root, "dial", Dial);
        dial.Sprite = Sprite.Draw("ui dial", 200, 200, p =>
        {
            p.FillCircle(new Vector2(100, 100), 99, Color.Hex("#DD6B20"));
            p.FillCircle(new Vector2(100, 100), 60, Color.Hex("#FBD38D"));
        });
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = FillOrigin.Top;
        dial.FillAmount = 0.75f;

        var wedge = ImageIn(root, "wedge", Wedge);
        wedge.Color = WedgeColor;
        wedge.Type = ImageType.Filled;
        wedge.FillMethod = FillMethod.Radial360;
        wedge.FillOrigin = FillOrigin.Right;
        wedge.FillClockwise = false;
        wedge.FillAmount = 0.25f;

        BuildList(root);

        var group = Rect(root, "group", Group);
        group.GameObject.AddComponent<CanvasGroup>().Alpha = GroupAlpha;
        var sheet = GameObject.CreateUI("sheet", group).AddComponent<Image>();
        sheet.RectTransform.Stretch();
        var note = GameObject.CreateUI("note", group).AddComponent<Text>();
        note.RectTransform.Stretch();
        note.Value = Note;
        note.FontSize = 60;
        note.Bold = true;
        note.OutlineColor = NoteOutline;
        note.OutlineWidth = 8;
    }

    static void BuildList(Transform root)
    {
        var viewport = ImageIn(root, "list", Viewport);
        viewport.Color = ViewportColor;
        var list = viewport.GameObject.AddComponent<VirtualList>();
        list.RowTemplate = new Prefab("row", go =>
        {
            go.AddComponent<Image>().Color = RowColor;
            var text = GameObject.CreateUI("row text", go.Transform).AddComponent<Text>();
            text.RectTransform.Stretch();
            text.RectTransform.SizeDelta = new Vector2(-60, 0);
            text.Alignment = UiAlignment.MiddleLeft;
            text.FontSize = 44;
        }, ui: true);
        list.RowHeight = 100;
        list.Spacing = 12;
        list.RowCreated += (row, index) => row.GetComponentInChildren<Text>()!.Value = RowLabel(index);
        list.TotalCount = 12;
        list.Build();
        list.ScrollTo(ListScroll);
    }

    static void BuildCameraCanvas()
    {
        var canvas = new GameObject("World canvas", ui: true).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var dimmer = ImageIn(canvas.Transform, "dimmer", Dimmer);
        dimmer.Color = Color.Black.WithAlpha(DimAlpha);
        var caption = TextIn(dimmer.Transform, "caption", new RectF(20, 10, Dimmer.Width - 40, Dimmer.Height - 20), Caption, 40);
        caption.Alignment = UiAlignment.UpperCenter;
    }

    /// <summary>A rectangle anchored at its parent's lower-left corner, its own lower-left at the rect's.</summary>
    public static RectTransform Rect(Transform parent, string name, RectF at)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = at.Size;
        rect.AnchoredPosition = at.Center;
        return rect;
    }

    static Image ImageIn(Transform parent, string name, RectF at) => Rect(parent, name, at).GameObject.AddComponent<Image>();

    static Text TextIn(Transform parent, string name, RectF at, string value, float size)
    {
        var text = Rect(parent, name, at).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    static void DrawStar(IPainter p)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = (-90 + i * 36) * MathF.PI / 180;
            float r = i % 2 == 0 ? 76 : 32;
            points[i] = new Vector2(80 + r * MathF.Cos(angle), 80 + r * MathF.Sin(angle));
        }
        p.FillPolygon(points, Color.Hex("#FFD23F"));
    }
}
