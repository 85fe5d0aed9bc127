using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>Keeps the indicators of all registered elements over their objects, or at the screen's edge.</summary>
public sealed class HUDNavigationSystem : Script
{
    /// <summary>The share of the screen's half size at which indicators are held, clear of the HUD's panels.</summary>
    private static readonly Vector2 Reach = new(0.9f, 0.72f);

    /// <summary>Below the middle they stop higher, so that a badge and its distance stay above the weapon slots.</summary>
    private const float ReachBelow = 0.5f;

    [Authored]
    public HUDNavigationCanvas canvas;

    /// <summary>Distances are measured from it, or from the camera without it.</summary>
    public Transform? PlayerController;

    /// <summary>The room that an indicator at the edge takes along it: its badge, its pointer and its distance.</summary>
    private static readonly Vector2 EdgeRoom = new(72f, 76f);

    /// <summary>
    /// The room that an indicator over its object takes: a short name above its badge and its distance below. Names
    /// are centred, so two plates further apart than this side to side do not touch.
    /// </summary>
    private static readonly Vector2 PlateRoom = new(120f, 80f);

    /// <summary>
    /// The stretch of the left edge, measured down from the screen's top, where the team's list and the chat's buttons
    /// stand: indicators held at that edge keep out of it, so that neither covers the other.
    /// </summary>
    public static (float Top, float Bottom) ChatButtonsAtLeft { get; set; }

    /// <summary>
    /// The stretch of the right edge, measured down from the screen's top, where the minimap and the play area's
    /// countdown stand: indicators held at that edge keep out of it likewise.
    /// </summary>
    public static (float Top, float Bottom) MapAtRight { get; set; }

    /// <summary>
    /// The corner at the bottom right where the gadgets' buttons stand (the drone's, the toy car's and the one that puts
    /// either back), as its width from the right edge and its height from the bottom: indicators at the bottom edge keep
    /// out of it.
    /// </summary>
    public static (float Width, float Height) GadgetsAtBottomRight { get; set; }

    /// <summary>The steps into which an indicator's room is cut as it looks for a free place along the edge.</summary>
    private const int StepsPerRoom = 4;

    /// <summary>How far an indicator's distance reaches below its place; its badge and pointer take less above.</summary>
    private const float LabelDepth = 43f;

    /// <summary>
    /// The chat's buttons and the voice selectors at the left, as their width from the left edge and their top and
    /// bottom down from the screen's top: a plate over a team-mate there moves right of them, as one near the top of
    /// the view stops below it, so that neither covers the other.
    /// </summary>
    public static (float Width, float Top, float Bottom) ChatControlsAtLeft { get; set; }

    /// <summary>
    /// The kill feed's column at the right: how far its right side stands from the right edge, its widest row, its top
    /// down from the screen's top and the height that each row takes with its gap.
    /// </summary>
    public static (float FromRight, float Width, float Top, float RowPitch) KillFeedAtRight { get; set; }

    /// <summary>The kill feed's rows that show now, and how far left of its place it stands aside.</summary>
    public static (int Rows, float Aside) KillFeedShown { get; set; }

    private readonly List<HUDNavigationElement> _elements = [];

    /// <summary>This frame's indicators, the nearest first.</summary>
    private readonly List<(float Metres, HUDNavigationElement Element)> _byDistance = [];

    /// <summary>Where this frame's indicators over their objects were put, nearest first.</summary>
    private readonly List<Vector2> _viewPlaces = [];

    /// <summary>Where this frame's indicators at the edge were put, so that the next one does not cover them.</summary>
    private readonly List<Vector2> _edgePlaces = [];

    public static HUDNavigationSystem? Instance { get; private set; }

    /// <summary>After the cameras have moved.</summary>
    public override int Order => 10000;

    private static SceneCamera? View =>
        (GameManager.inAirPlane ? GameManager.instance.helicopterCamera.OrNull()?.GetInChildren<SceneCamera>() : null)
        ?? SceneCamera.Main;

    public void EnableSystem(bool enable) => canvas.indicatorPanel.SceneObject.SetActive(enable);

    public void ReInitializeElements() => _elements.ForEach(element => element.CreateIndicator());

    internal void Add(HUDNavigationElement element) => _elements.Add(element);

    internal void Remove(HUDNavigationElement element) => _elements.Remove(element);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnLateFrame()
    {
        if (!canvas.IsLive || View is not { } camera)
            return;
        canvas.ShowHeading(camera.Transform.Angles.Y);
        var origin = (PlayerController.OrNull() ?? camera.Transform).Position;
        _edgePlaces.Clear();
        _viewPlaces.Clear();
        _byDistance.Clear();
        foreach (var element in _elements)
        {
            if (element.Indicator is not { } indicator)
                continue;
            indicator.SceneObject.SetActive(indicator.HasContent);
            if (indicator.HasContent)
                _byDistance.Add((Vector3.Distance(origin, element.Transform.Position), element));
        }

        // The nearest keeps its place over its player and is drawn over the others; farther ones make way.
        _byDistance.Sort(static (a, b) => a.Metres.CompareTo(b.Metres));
        foreach (var (metres, element) in _byDistance)
            Place(element, element.Indicator!, camera, metres);
        DrawNearestOnTop();
    }

    private void Place(HUDNavigationElement element, HNSIndicatorPrefab indicator, SceneCamera camera, float metres)
    {
        var point = element.Transform.Position + element.indicatorOffset;
        var seen = camera.Transform.InverseTransformDirection(point - camera.Transform.Position);
        var fromCentre = new Vector2(seen.X, seen.Y) / camera.HalfSizeAt(MathF.Max(MathF.Abs(seen.Z), 0.01f));
        var half = canvas.indicatorPanel.Size / 2f;
        var (place, isInView) = Locate(fromCentre, seen.Z <= 0f, half, _edgePlaces, _viewPlaces);
        indicator.Place(place, isInView, metres, !element.ignoreIndicatorFading);
    }

    /// <summary>Later siblings are drawn over earlier ones, so the farthest goes first; nothing moves when in order.</summary>
    private void DrawNearestOnTop()
    {
        var previous = -1;
        var inOrder = true;
        for (var i = _byDistance.Count - 1; i >= 0 && inOrder; i--)
        {
            var index = _byDistance[i].Element.Indicator!.Transform.SiblingIndex;
            inOrder = index > previous;
            previous = index;
        }
        if (inOrder)
            return;
        for (var i = _byDistance.Count - 1; i >= 0; i--)
            _byDistance[i].Element.Indicator!.Transform.SiblingIndex = int.MaxValue;
    }

    /// <summary>Where an indicator goes, in canvas units from the middle, and whether that is over its object.</summary>
    /// <param name="fromCentre">Its object's place on screen, in shares of the screen's half size.</param>
    /// <param name="half">The canvas's half size.</param>
    /// <param name="edgePlaces">This frame's indicators at the edge so far; an indicator put there is added.</param>
    /// <param name="viewPlaces">This frame's indicators over their objects so far, nearer ones first; likewise.</param>
    internal static (Vector2 Place, bool IsInView) Locate(
        Vector2 fromCentre,
        bool isBehind,
        Vector2 half,
        List<Vector2> edgePlaces,
        List<Vector2> viewPlaces
    )
    {
        // Behind the camera, the indicator points the shorter way round: to the left or right edge, at mid-height.
        if (isBehind)
            fromCentre = new Vector2(fromCentre.X < 0f ? -1f : 1f, 0f);
        var reachY = fromCentre.Y < 0f ? ReachBelow : Reach.Y;
        var overshoot = MathF.Max(MathF.Abs(fromCentre.X) / Reach.X, MathF.Abs(fromCentre.Y) / reachY);
        var place = fromCentre / MathF.Max(overshoot, 1f) * half;
        return overshoot <= 1f
            ? (AboveOthers(place, half, viewPlaces), true)
            : (ClearOfOthers(place, half, edgePlaces), false);
    }

    /// <summary>
    /// Lifts a plate over its object to just above each plate that it would cover, until it covers none of those already
    /// put; the names and distances of team-mates who stand together would otherwise run into one another. Where that
    /// would take it past the top of the reach, as for team-mates far off on the horizon, it goes down below them instead.
    /// </summary>
    private static Vector2 AboveOthers(Vector2 place, Vector2 half, List<Vector2> viewPlaces)
    {
        place = ClearOfControls(place, half);
        var placed =
            Stacked(place, viewPlaces, PlateRoom.Y, half.Y * Reach.Y)
            ?? Stacked(place, viewPlaces, -PlateRoom.Y, -half.Y * ReachBelow)
            ?? place;
        // A move past another plate may bring it back over the controls.
        placed = ClearOfControls(placed, half);
        viewPlaces.Add(placed);
        return placed;
    }

    /// <summary>Moves a plate sideways towards the middle, out of the chat's controls at the left and the kill feed's rows.</summary>
    private static Vector2 ClearOfControls(Vector2 place, Vector2 half)
    {
        var (top, bottom) = (place.Y + PlateRoom.Y / 2f, place.Y - LabelDepth);
        bool Level(float bandTop, float bandBottom) => bottom < half.Y - bandTop && top > half.Y - bandBottom;

        var chat = ChatControlsAtLeft;
        var chatRight = -half.X + chat.Width;
        if (chat.Width > 0f && Level(chat.Top, chat.Bottom) && place.X - PlateRoom.X / 2f < chatRight)
            place.X = chatRight + PlateRoom.X / 2f;

        var (feed, shown) = (KillFeedAtRight, KillFeedShown);
        var feedLeft = half.X - feed.FromRight - shown.Aside - feed.Width;
        if (
            shown.Rows > 0
            && feed.Width > 0f
            && Level(feed.Top, feed.Top + shown.Rows * feed.RowPitch)
            && place.X + PlateRoom.X / 2f > feedLeft
        )
            place.X = feedLeft - PlateRoom.X / 2f;
        return place;
    }

    /// <summary>
    /// Moves a place a plate's height at a time past each plate that it covers, up or down by the sign of
    /// <paramref name="step"/>, while it stays within <paramref name="limit"/>; null where it found no free place there.
    /// </summary>
    private static Vector2? Stacked(Vector2 place, List<Vector2> viewPlaces, float step, float limit)
    {
        // Each move passes a plate, so there are never more moves than plates, even where a place so far off the
        // screen is too large a number for a plate's height to change it.
        var candidate = place;
        for (var moves = 0; moves <= viewPlaces.Count && (candidate.Y - limit) * MathF.Sign(step) <= 1f; moves++)
        {
            if (CoveredBy(candidate, viewPlaces, PlateRoom) is not { } passed)
                return candidate;
            candidate.Y = passed.Y + step;
        }
        return null;
    }

    /// <summary>
    /// Slides an indicator along its edge, a short step at a time to either side, until it covers none of those
    /// already put there; team-mates behind the player would otherwise share one place, and their distances one label.
    /// It never stops over the HUD's controls at the edge: where the edge is too crowded for a place of its own, it
    /// takes the nearest place beside them, over another indicator, rather than over the chat's buttons.
    /// </summary>
    private static Vector2 ClearOfOthers(Vector2 place, Vector2 half, List<Vector2> edgePlaces)
    {
        var onSide = MathF.Abs(place.X) >= half.X * Reach.X - 1f;
        var (step, low, high) = onSide
            ? (new Vector2(0f, -EdgeRoom.Y / StepsPerRoom), -half.Y * ReachBelow, half.Y * Reach.Y)
            : (new Vector2(EdgeRoom.X / StepsPerRoom, 0f), -half.X * Reach.X, half.X * Reach.X);
        var (bandTop, bandBottom) =
            !onSide ? default
            : place.X < 0f ? ChatButtonsAtLeft
            : MapAtRight;
        // Down from the top is up from the middle; the band is widened by half an indicator on either side.
        var (clearAbove, clearBelow) = (half.Y - bandTop + EdgeRoom.Y / 2f, half.Y - bandBottom - EdgeRoom.Y / 2f);
        var hasBand = bandBottom > bandTop;
        var corner = GadgetsAtBottomRight;
        // Only along the bottom: at the right edge an indicator stands wholly to the right of the buttons.
        var hasCorner = !onSide && corner.Width > 0f && corner.Height > 0f;
        var stepsAlong = (int)MathF.Ceiling((high - low) / step.Length()) + 1;
        Vector2? beside = null;
        for (var tries = 0; tries <= 2 * stepsAlong; tries++)
        {
            var sign = tries % 2 == 0 ? 1 : -1;
            var candidate = place + step * ((tries + 1) / 2 * sign);
            var along = onSide ? candidate.Y : candidate.X;
            if (along < low - 1f || along > high + 1f)
                continue;
            if (hasBand && candidate.Y > clearBelow && candidate.Y < clearAbove)
                continue;
            if (hasCorner && InCorner(candidate, half, corner))
                continue;
            beside ??= candidate;
            if (Covers(candidate, edgePlaces, EdgeRoom))
                continue;
            edgePlaces.Add(candidate);
            return candidate;
        }
        var chosen = beside ?? place;
        edgePlaces.Add(chosen);
        return chosen;
    }

    /// <summary>Whether an indicator at this place, its distance included, would reach into the corner.</summary>
    private static bool InCorner(Vector2 place, Vector2 half, (float Width, float Height) corner) =>
        place.X + EdgeRoom.X / 2f > half.X - corner.Width && place.Y - LabelDepth < -half.Y + corner.Height;

    private static bool Covers(Vector2 place, List<Vector2> others, Vector2 room) =>
        CoveredBy(place, others, room) is not null;

    private static Vector2? CoveredBy(Vector2 place, List<Vector2> others, Vector2 room)
    {
        foreach (var other in others)
        {
            if (MathF.Abs(other.X - place.X) < room.X && MathF.Abs(other.Y - place.Y) < room.Y)
                return other;
        }
        return null;
    }
}
