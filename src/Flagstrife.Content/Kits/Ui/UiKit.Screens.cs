using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Content.Kits.Ui;

public abstract partial class UiKit
{
    private const float PopupWidth = 520f;
    private const float HeaderHeight = 76f;
    private const float ThumbWidth = 5f;

    /// <summary>An opaque ground over the whole parent that stops pointers.</summary>
    public static Image Backdrop(params Component[] children) =>
        Shape(Theme.Rgb(0x182335)).Named(nameof(Backdrop)).Solid().Faded(Theme.Rgb(0x666670)).With(children);

    /// <summary>Dims the whole parent and stops pointers.</summary>
    public static Image Scrim(params Component[] children) =>
        Shape(Theme.Scrim).Named(nameof(Scrim)).Solid().With(children);

    /// <summary>A full screen: a header with a back button and the title, and the body filling the rest.</summary>
    public static Image Page(Words title, Action? onBack, Component body, params Component[] headerRight) =>
        Backdrop(
                Row(IconButton("back", onBack), Title(title), Spacer())
                    .With(headerRight)
                    .Gap(16f)
                    .Pad(Theme.Margin, 0f)
                    .Dock(Align.Top, HeaderHeight),
                body.Inset(Theme.Margin, HeaderHeight + 4f, Theme.Margin, Theme.Margin)
            )
            .Named(title.Value);

    /// <summary>A titled panel in the middle of a scrim, with a close button if there is a handler for it.</summary>
    public static Image Popup(Words title, Action? onClose, params Component[] children) =>
        Popup(title, onClose, PopupWidth, children);

    public static Image Popup(Words title, Action? onClose, float width, params Component[] children)
    {
        var header = Row(Shape(Theme.Accent, 2f).Size(4f, 22f), Heading(title).Caps().Grow());
        if (onClose is not null)
            header.With(IconButton("close", onClose, 34f));
        return Scrim(Panel(header).With(children).Pad(Theme.Margin).Gap(16f).Width(width)).Named(title.Value);
    }

    /// <summary>Buttons of equal width, for the foot of a popup.</summary>
    public static RectTransform ButtonRow(params Component[] buttons) =>
        Row(Array.ConvertAll(buttons, button => button.Grow()));

    /// <summary>A column that scrolls. It fills its parent; rows are added to <paramref name="content"/>.</summary>
    public static ScrollView ScrollList(out RectTransform content, params Component[] rows) =>
        Scroller(content = Column(rows).Gap(6f), Axis.Vertical);

    public static ScrollView ScrollGrid(
        float cellWidth,
        float cellHeight,
        out RectTransform content,
        params Component[] cells
    ) => Scroller(content = Grid(cellWidth, cellHeight, 0, cells), Axis.Vertical);

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView ScrollRow(out RectTransform content, params Component[] cells) =>
        Scroller(content = Row(cells), Axis.Horizontal);

    private static ScrollView Scroller(RectTransform content, Axis axis)
    {
        const float Gutter = ThumbWidth + 5f;
        var vertical = axis == Axis.Vertical;
        var thumb = Shape(Theme.Muted with { A = 0.5f }, Theme.Round).Hidden();
        thumb.Inset(vertical ? Gutter - ThumbWidth : 0f, vertical ? 0f : Gutter - ThumbWidth, 0f, 0f);
        content.Dock(vertical ? Align.Top : Align.Left, 0f).Fit(width: !vertical, height: vertical);
        return HitArea(
                Box(content).Named("Viewport").Inset(0f, 0f, vertical ? Gutter : 0f, vertical ? 0f : Gutter).Clipped(),
                Box(thumb).Named("Track").Dock(vertical ? Align.Right : Align.Bottom, Gutter)
            )
            .Named(nameof(ScrollView))
            .Attach<ScrollView>(view =>
                (view.Content, view.Thumb, view.Vertical, view.Horizontal) = (
                    content,
                    thumb.RectTransform,
                    vertical,
                    !vertical
                )
            );
    }
}
