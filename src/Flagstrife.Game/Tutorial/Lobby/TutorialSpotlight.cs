using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Tutorial.Lobby;

/// <summary>
/// Lays a lobby step's copy over the menu: the copy's stand-in takes the place of the control it stands for, a shade
/// covers the rest of the menu but what is to be clicked, and the hint stands beside that. The control is looked up each
/// frame, since screens lay themselves out late and lists make their rows afresh.
/// </summary>
public sealed class TutorialSpotlight : Script
{
    /// <summary>The room left between the clear place and the hint.</summary>
    public const float HintGap = 14f;

    /// <summary>The least room between the hint and the screen's edges.</summary>
    public const float EdgeMargin = 16f;

    /// <summary>The control that the copy stands for, or none while it is not there.</summary>
    [Authored]
    public Func<RectTransform?> follow = () => null;

    /// <summary>The copy's part that takes the control's place.</summary>
    [Authored]
    public RectTransform standIn;

    /// <summary>What is left clear when it is not the whole stand-in, as an item of a copied list.</summary>
    [Authored]
    public RectTransform? hole;

    /// <summary>Four plates that cover the copy's root around the clear place.</summary>
    [Authored]
    public List<RectTransform> shades = [];

    /// <summary>The ring drawn around the clear place.</summary>
    [Authored]
    public RectTransform? ring;

    /// <summary>The hint, which stands below the clear place when that is high on the screen and above it otherwise.</summary>
    [Authored]
    public RectTransform? hint;

    /// <summary>The arrow from the hint to the clear place, drawn pointing down.</summary>
    [Authored]
    public RectTransform? arrow;

    /// <summary>
    /// Puts the hint to the side of the clear place nearer the screen's middle, for a control with other controls right
    /// above and below it, where an arrow from above would stand on its neighbour.
    /// </summary>
    [Authored]
    public bool beside;

    /// <summary>
    /// What a hint beside the control must not cover, such as the screen's title to the right of its back button: the
    /// hint moves on past it, with the arrow still before it.
    /// </summary>
    [Authored]
    public Func<RectTransform?> clearOf = () => null;

    private RectTransform Root => (RectTransform)Transform;

    protected override void OnEnable() => Place();

    protected override void OnLateFrame() => Place();

    /// <summary>Puts every part where the control is now.</summary>
    public void Place()
    {
        if (follow() is { } control && control.SceneObject.ActiveInHierarchy)
            Cover(standIn, control.ScreenRect);
        var clear = LocalRect(Root, (hole ?? standIn).ScreenRect);
        var (min, max) = (Root.Corner, Root.Corner + Root.Size);
        if (shades.Count == 4)
        {
            SetLocal(shades[0], min, new(max.X, clear.Y));
            SetLocal(shades[1], new(min.X, clear.Y + clear.Height), max);
            SetLocal(shades[2], new(min.X, clear.Y), new(clear.X, clear.Y + clear.Height));
            SetLocal(shades[3], new(clear.X + clear.Width, clear.Y), new(max.X, clear.Y + clear.Height));
        }
        if (ring is not null)
            SetLocal(
                ring,
                new Vector2(clear.X, clear.Y) - new Vector2(6f),
                new Vector2(clear.X + clear.Width, clear.Y + clear.Height) + new Vector2(6f)
            );
        PlaceHint(clear, min, max);
    }

    private void PlaceHint(Rect clear, Vector2 min, Vector2 max)
    {
        if (hint is null)
            return;
        if (beside)
        {
            PlaceHintBeside(clear, min, max);
            return;
        }
        var isHigh = clear.Y + clear.Height / 2f > (min.Y + max.Y) / 2f;
        var arrowLength = arrow?.Size.Y ?? 0f;
        var size = hint.Size;
        var centre = clear.X + clear.Width / 2f;
        var left = Math.Clamp(
            centre - size.X / 2f,
            min.X + EdgeMargin,
            Math.Max(min.X + EdgeMargin, max.X - EdgeMargin - size.X)
        );
        var bottom = isHigh ? clear.Y - HintGap - arrowLength - size.Y : clear.Y + clear.Height + HintGap + arrowLength;
        SetLocal(hint, new(left, bottom), new(left + size.X, bottom + size.Y));
        if (arrow is null)
            return;
        var arrowSize = arrow.Size;
        var arrowBottom = isHigh ? clear.Y - HintGap / 2f - arrowSize.Y : clear.Y + clear.Height + HintGap / 2f;
        SetLocal(
            arrow,
            new(centre - arrowSize.X / 2f, arrowBottom),
            new(centre + arrowSize.X / 2f, arrowBottom + arrowSize.Y)
        );
        arrow.LocalAngles = new Vector3(0f, 0f, isHigh ? 180f : 0f);
    }

    private void PlaceHintBeside(Rect clear, Vector2 min, Vector2 max)
    {
        var toLeft = clear.X + clear.Width / 2f > (min.X + max.X) / 2f;
        var arrowLength = arrow?.Size.Y ?? 0f;
        var size = hint!.Size;
        var middle = clear.Y + clear.Height / 2f;
        var bottom = Math.Clamp(
            middle - size.Y / 2f,
            min.Y + EdgeMargin,
            Math.Max(min.Y + EdgeMargin, max.Y - EdgeMargin - size.Y)
        );
        var left = toLeft ? clear.X - HintGap - arrowLength - size.X : clear.X + clear.Width + HintGap + arrowLength;
        if (!toLeft && clearOf() is { } other && other.SceneObject.ActiveInHierarchy)
        {
            var covered = LocalRect(Root, other.ScreenRect);
            if (covered.Y < bottom + size.Y && bottom < covered.Y + covered.Height && covered.X + covered.Width > left)
                left = Math.Max(left, covered.X + covered.Width + HintGap + arrowLength);
        }
        SetLocal(hint, new(left, bottom), new(left + size.X, bottom + size.Y));
        if (arrow is null)
            return;
        // The arrow is drawn upright and turned about its middle, so its box is laid out upright around that middle.
        var arrowSize = arrow.Size;
        var centre = new Vector2(
            toLeft ? clear.X - HintGap / 2f - arrowSize.Y / 2f : left - HintGap / 2f - arrowSize.Y / 2f,
            middle
        );
        SetLocal(arrow, centre - arrowSize / 2f, centre + arrowSize / 2f);
        arrow.LocalAngles = new Vector3(0f, 0f, toLeft ? 90f : -90f);
    }

    /// <summary>Gives <paramref name="part"/> the place of a rectangle on the screen.</summary>
    private static void Cover(RectTransform part, Rect screen)
    {
        if (part.Parent is not RectTransform parent)
            return;
        var local = LocalRect(parent, screen);
        SetLocal(part, new(local.X, local.Y), new(local.X + local.Width, local.Y + local.Height));
    }

    private static Rect LocalRect(RectTransform space, Rect screen)
    {
        var a = space.ScreenToLocal(new(screen.X, screen.Y));
        var b = space.ScreenToLocal(new(screen.X + screen.Width, screen.Y + screen.Height));
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>Places a child by corners given in its parent's own space.</summary>
    private static void SetLocal(RectTransform part, Vector2 min, Vector2 max)
    {
        if (part.Parent is not RectTransform parent)
            return;
        part.SetAnchors(Vector2.Zero, Vector2.Zero);
        part.SetOffsets(min - parent.Corner, max - parent.Corner);
    }
}
