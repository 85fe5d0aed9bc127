using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Layouts;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>Places and sizes nodes, and arranges their children.</summary>
public static class NodePlacement
{
    extension<T>(T node)
        where T : Component
    {
        /// <summary>
        /// Pins the node to a place in its parent, outside any row or column. From an edge, x and y
        /// count inwards; from the middle they count right and up.
        /// </summary>
        public T At(Align place, float x = 0f, float y = 0f)
        {
            var rect = RectOf(node);
            var anchor = place.ToAnchor();
            rect.SetAnchors(anchor, anchor);
            rect.Pivot = anchor;
            rect.AnchoredPosition = new Vector2(anchor.X == 1f ? -x : x, anchor.Y == 1f ? -y : y);
            return node.Floating();
        }

        /// <summary>Sets the point that the node turns and scales about, without moving it. Call it after sizing.</summary>
        public T PivotAt(Align place)
        {
            var rect = RectOf(node);
            var (min, max) = (rect.OffsetMin, rect.OffsetMax);
            rect.Pivot = place.ToAnchor();
            rect.SetOffsets(min, max);
            return node;
        }

        public T Size(float width, float height) => node.Width(width).Height(height);

        public T Size(float side) => node.Size(side, side);

        public T Width(float width)
        {
            var rect = RectOf(node);
            if (rect.AnchorMin.X != rect.AnchorMax.X)
                rect.SetAnchors(rect.AnchorMin with { X = 0.5f }, rect.AnchorMax with { X = 0.5f });
            rect.Width = width;
            node.Get<ContentFitter>()?.FitWidth = false;
            node.SceneObject.GetOrAdd<LayoutItem>().KeepWidth = true;
            return node;
        }

        public T Height(float height)
        {
            var rect = RectOf(node);
            if (rect.AnchorMin.Y != rect.AnchorMax.Y)
                rect.SetAnchors(rect.AnchorMin with { Y = 0.5f }, rect.AnchorMax with { Y = 0.5f });
            rect.Height = height;
            node.Get<ContentFitter>()?.FitHeight = false;
            node.SceneObject.GetOrAdd<LayoutItem>().KeepHeight = true;
            return node;
        }

        /// <summary>The least room that a row or column gives the node.</summary>
        public T MinSize(float width, float height) =>
            node.Set(made => made.SceneObject.GetOrAdd<LayoutItem>().MinSize = new Vector2(width, height));

        /// <summary>The most width that a row or column gives the node; texts in it shrink to fit.</summary>
        public T MaxWidth(float width) =>
            node.Set(made =>
            {
                var item = made.SceneObject.GetOrAdd<LayoutItem>();
                item.MaxSize = item.MaxSize with { X = width };
            });

        public T Fill(float margin = 0f) => node.Fill(margin, margin);

        public T Fill(float sides, float ends) => node.Inset(sides, ends, sides, ends);

        /// <summary>Fills the parent but for these margins.</summary>
        public T Inset(float left, float top, float right, float bottom)
        {
            RectOf(node.Region(0f, 0f, 1f, 1f)).SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return node;
        }

        /// <summary>Fills a part of the parent, given in fractions from its bottom left.</summary>
        public T Region(float left, float bottom, float right, float top)
        {
            RectOf(node).SetAnchors(new Vector2(left, bottom), new Vector2(right, top));
            RectOf(node).SetOffsets(Vector2.Zero, Vector2.Zero);
            node.Get<ContentFitter>()?.Set(static fitter => fitter.FitWidth = fitter.FitHeight = false);
            return node;
        }

        /// <summary>A strip along the parent's top, bottom, left or right edge.</summary>
        public T Dock(Align edge, float thickness)
        {
            var anchor = edge.ToAnchor();
            var along = edge is Align.Top or Align.Bottom ? Vector2.UnitX : Vector2.UnitY;
            var (min, max) = (anchor - along / 2f, anchor + along / 2f);
            var rect = RectOf(node.Region(min.X, min.Y, max.X, max.Y));
            rect.Pivot = anchor;
            rect.SizeDelta = (Vector2.One - along) * thickness;
            return node.Floating();
        }

        /// <summary>Takes the size of its own text, row, column or grid.</summary>
        public T Fit(bool width = true, bool height = true) =>
            node.Set(made =>
                made.SceneObject.GetOrAdd<ContentFitter>()
                    .Set(fitter => (fitter.FitWidth, fitter.FitHeight) = (width, height))
            );

        /// <summary>Takes a share of the spare length of its row or column.</summary>
        public T Grow(float share = 1f) => node.Set(made => made.SceneObject.GetOrAdd<LayoutItem>().Grow = share);

        /// <summary>Is left to its own anchors by the parent's row or column.</summary>
        public T Floating() => node.Set(static made => made.SceneObject.GetOrAdd<LayoutItem>().Ignore = true);

        public T Turned(float degrees) => node.Set(made => made.Transform.LocalAngles = new Vector3(0f, 0f, degrees));

        public T Clipped(float radius = 0f) =>
            node.Set(made => made.SceneObject.GetOrAdd<Mask>().CornerRadius = radius);

        public T AsRow() => Listed(node, Axis.Horizontal, Align.Left).Stretched(false);

        public T AsColumn() => Listed(node, Axis.Vertical, Align.TopLeft).Stretched();

        public T AsGrid(float cellWidth, float cellHeight, int columns = 0)
        {
            node.Attach<LayoutGrid>(grid =>
                (grid.CellSize, grid.Columns, grid.Spacing) = (new Vector2(cellWidth, cellHeight), columns, Theme.Gap)
            );
            return node;
        }

        /// <summary>Whether children span the height of this row, or the width of this column.</summary>
        public T Stretched(bool stretched = true) =>
            node.Set(made => made.Require<LayoutList>().StretchAcross = stretched);

        public T Gap(float gap) => node.Set(made => made.Require<LayoutGroup>().Spacing = gap);

        public T Pad(float all) => node.Pad(all, all);

        public T Pad(float sides, float ends) => node.Set(made => made.Require<LayoutGroup>().Padding = (sides, ends));

        /// <summary>Aligns a text's words or a group's children. A column then no longer stretches its children.</summary>
        public T Aligned(Align alignment)
        {
            node.Get<Text>()?.Alignment = alignment;
            node.Get<LayoutGroup>()?.Alignment = alignment;
            node.Get<LayoutList>()?.StretchAcross = false;
            return node;
        }

        /// <summary>The usual width of a control, which a column may still stretch.</summary>
        internal T DefaultWidth() =>
            node.Width(Theme.ControlWidth).Set(static made => made.Require<LayoutItem>().KeepWidth = false);
    }

    private static RectTransform RectOf(Component node) => (RectTransform)node.Transform;

    private static T Listed<T>(T node, Axis direction, Align alignment)
        where T : Component
    {
        var list = node.SceneObject.GetOrAdd<LayoutList>();
        (list.Direction, list.Alignment, list.Spacing) = (direction, alignment, Theme.Gap);
        return node;
    }
}
