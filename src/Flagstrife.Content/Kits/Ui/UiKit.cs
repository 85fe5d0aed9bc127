using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>
/// Derive from this to write a screen as it is laid out. Each call returns its node's main component,
/// so an assignment captures it; <c>As</c> and <c>Part</c> capture its object or something inside it.
/// Nothing runs until <c>Mount</c>.
/// <code>
/// var canvas = Canvas("Pause", order: 20);
/// var ui = canvas.Attach&lt;PauseUi&gt;();
/// canvas.With(
///     Popup("pause.title", ui.Close,
///         Setting("pause.volume", ui.volume = Slider(0, 10, ui.OnVolume)),
///         Row(Icon("coin"), ui.coins = Value("0").Bold()),
///         Button("pause.leave", ui.Leave).Primary()
///     ).As(out ui.popup).Hidden(),
///     KeyHint("Esc", "pause.resume").At(Align.BottomLeft, 24, 24)
/// ).Mount();
/// </code>
/// Rows, columns, panels, labels and buttons fit their content until given a size. Boxes and plates
/// fill their parent until given one, and need a size or <c>Grow</c> inside a row or column.
/// </summary>
public abstract partial class UiKit
{
    public static Words Raw(string text) => new(text, IsTerm: false);

    /// <summary>A canvas with a ray-caster. Inside another it fills its parent, and an order lifts it out of the sibling order.</summary>
    public static Canvas Canvas(string name, int? order = null)
    {
        var node = Box().Named(name);
        node.Attach<CanvasRaycaster>();
        return node.Attach<Canvas>(canvas =>
            (canvas.SortOrder, canvas.OverrideSorting) = (order ?? 0, order is not null)
        );
    }

    /// <summary>An invisible node whose children are placed by their own anchors.</summary>
    public static RectTransform Box(params Component[] children) =>
        Workbench.NewNode(nameof(Box)).Fill().With(children);

    /// <summary>Left to right, centred vertically.</summary>
    public static RectTransform Row(params Component[] children) => Fitted(nameof(Row)).AsRow().With(children);

    /// <summary>Top to bottom, each child as wide as the column unless it has a width.</summary>
    public static RectTransform Column(params Component[] children) => Fitted(nameof(Column)).AsColumn().With(children);

    /// <summary>With 0 columns it takes as many as its width holds.</summary>
    public static RectTransform Grid(float cellWidth, float cellHeight, int columns = 0, params Component[] children) =>
        Fitted(nameof(Grid)).AsGrid(cellWidth, cellHeight, columns).With(children);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static RectTransform Spacer() => Space(0f).Grow();

    public static RectTransform Space(float length) => Workbench.NewNode(nameof(Space)).Size(length);

    public static Image Divider() => Shape(Theme.Line).Height(1f);

    /// <summary>A rounded patch of colour that pointers pass through.</summary>
    public static Image Shape(Color color, float radius = 0f) =>
        Box()
            .Named(nameof(Shape))
            .Attach<Image>(image => (image.Color, image.CornerRadius, image.RaycastTarget) = (color, radius, false));

    public static Image Circle(Color color, float size) => Shape(color, Theme.Round).Size(size);

    /// <summary>A circular outline that empties and fills by its fill amount.</summary>
    public static Image Ring(Color color, float size, float width = 4f) =>
        Circle(color, size).Rim(width).Filled(ImageFill.Clockwise);

    /// <summary>An outline over the whole parent, for a selected card.</summary>
    public static Image Frame(Color color, float width = 2f, float radius = Theme.Radius) =>
        Shape(color, radius).Rim(width).Floating();

    /// <summary>A translucent plate of the HUD. Its children are placed by their anchors, unless it is made a row or column.</summary>
    public static Image Plate(params Component[] children) =>
        Shape(Theme.Glass, Theme.Radius).Named(nameof(Plate)).With(children);

    /// <summary>An invisible area that pointers hit.</summary>
    public static Image HitArea(params Component[] children) =>
        Shape(Theme.None).Named(nameof(HitArea)).Solid().With(children);

    /// <summary>A padded column on a dark ground.</summary>
    public static Image Panel(params Component[] children) =>
        Surface(nameof(Panel), Theme.Panel, Theme.PanelRadius)
            .AsColumn()
            .Pad(20f)
            .Gap(12f)
            .With(Frame(Theme.Line, 1f, Theme.PanelRadius))
            .With(children);

    /// <summary>A lighter, tighter panel for use on another.</summary>
    public static Image Card(params Component[] children) =>
        Surface(nameof(Card), Theme.Raised, Theme.Radius).AsColumn().Pad(12f).Gap(6f).With(children);

    /// <summary>One line of a list.</summary>
    public static Image ListRow(params Component[] children) =>
        Surface(nameof(ListRow), Theme.Raised, Theme.Radius)
            .AsRow()
            .Pad(14f, 6f)
            .MinSize(0f, Theme.ControlHeight)
            .With(children);

    /// <summary>A glyph from <see cref="Icons"/>.</summary>
    public static Image Icon(string name, float size = 24f) =>
        Picture(Icons.Get(name)).Named(name).Size(size).Colored(Theme.Ink);

    /// <summary>A sprite, undistorted; it shows nothing until it has one.</summary>
    public static Image Picture(Sprite? sprite = null) =>
        Shape(Color.White)
            .Named(nameof(Picture))
            .Set(image => (image.Sprite, image.PreserveAspect, image.NeedsSprite) = (sprite, true, true));

    public static RawImage TextureView(Texture? texture = null) =>
        Box()
            .Named(nameof(TextureView))
            .Attach<RawImage>(image => (image.Texture, image.RaycastTarget) = (texture, false));

    public static Polyline Line(Color color, float thickness = 2f, params Vector2[] points) =>
        Box()
            .Named(nameof(Line))
            .Attach<Polyline>(line => (line.Color, line.Thickness, line.Points) = (color, thickness, points));

    /// <summary>A track with a filled image in it: <c>Bar(Theme.Good, out ui.health)</c>, then set its fill amount.</summary>
    public static Image Bar(Color color, out Image fill) =>
        Shape(Theme.Glass, 3f)
            .Named(nameof(Bar))
            .Height(10f)
            .DefaultWidth()
            .With(fill = Shape(color, 3f).Filled().Shaded());

    private static RectTransform Fitted(string name) => Workbench.NewNode(name).Fit();

    private static Image Surface(string name, Color color, float radius) =>
        Fitted(name).Attach<Image>(image => (image.Color, image.CornerRadius) = (color, radius));
}
