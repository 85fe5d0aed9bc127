using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>
/// Shows the way to the ring that the player walks to, with the metres to go. While the ring is out of the picture
/// the pointer stands at the screen's edge on the ring's side, turned towards it; a ring behind the camera is pointed
/// to at the left or right edge, the shorter way round. In the picture it hangs over the ring and points down at it,
/// since the camera looks over the player's shoulder and his body can cover a ring straight ahead.
/// </summary>
public sealed class TutorialMarkPointer : Script
{
    /// <summary>The share of the screen's half size at which the pointer is held: clear of the hint above and the buttons below.</summary>
    private static readonly Vector2 Reach = new(0.88f, 0.62f);

    /// <summary>The share of the screen's half size inside which a ring counts as in the picture.</summary>
    private const float InPicture = 0.95f;

    /// <summary>What is moved to the edge and hidden: the pointer and the distance.</summary>
    [Authored]
    public RectTransform body;

    /// <summary>The arrow, drawn pointing up, which is turned towards the ring.</summary>
    [Authored]
    public RectTransform pointer;

    [Authored]
    public Text distance;

    /// <summary>The rings to walk to; at most one is out at a time.</summary>
    [Authored]
    public List<SceneObject> marks = [];

    /// <summary>Distances are measured from it.</summary>
    [Authored]
    public Transform player;

    /// <summary>In the picture, the arrow's tip stands this far above the ring's middle, in pixels.</summary>
    private const float OverRing = 30f;

    /// <summary>In the picture, the metres stand this far above the pointer's middle, over the arrow.</summary>
    private const float MetresOverArrow = 44f;

    private int _shownMetres = -1;
    private Vector2? _metresUnderArrow;

    /// <summary>After the cameras have moved.</summary>
    public override int Order => 10000;

    protected override void OnLateFrame()
    {
        var mark = OutMark();
        if (mark is null || SceneCamera.Main is not { } camera)
        {
            body.SceneObject.SetActive(false);
            return;
        }
        var seen = camera.Transform.InverseTransformDirection(mark.Transform.Position - camera.Transform.Position);
        var fromCentre = new Vector2(seen.X, seen.Y) / camera.HalfSizeAt(MathF.Max(MathF.Abs(seen.Z), 0.01f));
        var isBehind = seen.Z <= 0f;
        var halfSize = ((RectTransform)Transform).Size / 2f;
        var metresPlace = (RectTransform)distance.Transform;
        _metresUnderArrow ??= metresPlace.AnchoredPosition;
        body.SceneObject.SetActive(true);
        if (!isBehind && MathF.Abs(fromCentre.X) <= InPicture && MathF.Abs(fromCentre.Y) <= InPicture)
        {
            var over = fromCentre * halfSize + new Vector2(0f, OverRing);
            body.AnchoredPosition = over with { Y = MathF.Min(over.Y, halfSize.Y * Reach.Y) };
            pointer.LocalAngles = new Vector3(0f, 0f, 180f);
            metresPlace.AnchoredPosition = new Vector2(0f, MetresOverArrow);
        }
        else
        {
            var place = EdgePlace(fromCentre, isBehind) * halfSize;
            body.AnchoredPosition = place;
            pointer.LocalAngles = new Vector3(0f, 0f, -float.RadiansToDegrees(MathF.Atan2(place.X, place.Y)));
            metresPlace.AnchoredPosition = _metresUnderArrow.Value;
        }
        var metres = (int)MathF.Round(Vector3.Distance(player.Position, mark.Transform.Position));
        if (metres != _shownMetres)
            distance.Value = $"{_shownMetres = metres} m";
    }

    /// <summary>Where on the edge the pointer stands, in shares of the screen's half size from its middle.</summary>
    /// <param name="fromCentre">The ring's place on screen, in shares of the screen's half size.</param>
    public static Vector2 EdgePlace(Vector2 fromCentre, bool isBehind)
    {
        if (isBehind)
            fromCentre = new Vector2(fromCentre.X < 0f ? -1f : 1f, 0f);
        var overshoot = MathF.Max(MathF.Abs(fromCentre.X) / Reach.X, MathF.Abs(fromCentre.Y) / Reach.Y);
        return overshoot > 0f ? fromCentre / overshoot : new Vector2(Reach.X, 0f);
    }

    private SceneObject? OutMark()
    {
        foreach (var mark in marks)
            if (mark.ActiveInHierarchy)
                return mark;
        return null;
    }
}
