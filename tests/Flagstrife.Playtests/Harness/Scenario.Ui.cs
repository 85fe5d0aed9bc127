using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Playtests.Harness;

// A label is an object's name, the end of its path ("Settings/Close"), or a caption as the player reads it.
public abstract partial class Scenario
{
    /// <summary>Pixels that a control may move in a frame and still count as having finished sliding in.</summary>
    private const float SettledPixels = 0.5f;
    private const int MaxLabelsListed = 60;
    private const string GiftCalendar = "gifts.title";

    /// <summary>Waits until the control can be reached, then clicks its middle.</summary>
    protected void Click(string label, float limit = DefaultLimitSeconds) => Click(PointOf(label, limit));

    protected void Tap(string label, float limit = DefaultLimitSeconds) => Tap(PointOf(label, limit));

    /// <summary>Waits until a control is usable, uncovered and at rest, and gives its middle.</summary>
    protected Vector2 PointOf(string label, float limit = DefaultLimitSeconds)
    {
        Vector2? point = null;
        return Within(limit, HasSettled) ? point!.Value : throw new ScenarioFailure(ExplainUnreachable(label));

        bool HasSettled()
        {
            var before = point;
            point = Labelled(label).FirstOrDefault(IsReachable)?.ScreenCentre;
            return (point - before)?.Length() < SettledPixels;
        }
    }

    protected static bool CanClick(string label) => Labelled(label).Any(IsReachable);

    /// <summary>True when something with this label is active on a canvas that is switched on, covered or not.</summary>
    protected static bool IsShown(string label) => Labelled(label).Any();

    /// <summary>
    /// Takes the gift that the calendar offers at the first visit of a day, as the player would, and closes the
    /// calendar. Taken, it does not come again that day, even after a restart.
    /// </summary>
    protected void TakeTheDaysGift()
    {
        const int Days = 7;
        UntilShown(GiftCalendar);
        Until(() => Enumerable.Range(0, Days).Any(day => CanClick($"Claim{day}")), what: "a gift to claim");
        Click(Enumerable.Range(0, Days).Select(day => $"Claim{day}").First(CanClick));
        Click("OK");
        Frames();
        Picture("gift-claimed");
        Press(Key.Escape);
        Until(() => !IsShown(GiftCalendar), what: "the calendar to close");
    }

    protected void UntilShown(string label, float limit = DefaultLimitSeconds) =>
        Until(() => IsShown(label), limit, what: $"\"{label}\" to be shown");

    private static IEnumerable<RectTransform> Labelled(string label) =>
        Scene
            .FindAll<RectTransform>()
            .Where(rect => (HasName(rect, label) || HasCaption(rect, label)) && IsOnShownCanvas(rect));

    private static bool HasName(RectTransform rect, string label) =>
        rect.Name == label || (label.Contains('/') && rect.SceneObject.Path.EndsWith(label, StringComparison.Ordinal));

    private static bool HasCaption(RectTransform rect, string label) =>
        rect.Get<Text>() is { IsLive: true } text && label.Equals(text.Value, StringComparison.OrdinalIgnoreCase);

    private static bool IsOnShownCanvas(Transform? at) =>
        at is null || (at.Get<Canvas>() is not { Enabled: false } && IsOnShownCanvas(at.Parent));

    /// <summary>A press in the middle must go to the same control as a press on the object itself would.</summary>
    private static bool IsReachable(RectTransform rect)
    {
        var point = rect.ScreenCentre;
        if (point != Vector2.Clamp(point, Vector2.Zero, Screen.Size) || UiEvents.Raycast(point) is not { } hit)
            return false;
        var (wanted, reached) = (ControlOf(rect), ControlOf(hit.Transform));
        return reached is not null
            && reached is not Widget { IsUsable: false }
            && (reached == wanted || IsInside(reached.Transform, rect));
    }

    private static Component? ControlOf(Transform? at) =>
        at is null
            ? null
            : at.SceneObject.Components.ToArray()
                .FirstOrDefault(part =>
                    part is { IsLive: true } and (IPointerDownHandler or IPointerClickHandler or IDragHandler)
                )
                ?? ControlOf(at.Parent);

    private static bool IsInside(Transform? inner, Transform outer) =>
        inner is not null && (inner == outer || IsInside(inner.Parent, outer));

    private static string ExplainUnreachable(string label)
    {
        if (Labelled(label).FirstOrDefault() is { } rect)
            return $"\"{label}\" ({rect.SceneObject.Path}) is locked, moving or covered: at {rect.ScreenCentre} lies {UiEvents.Raycast(rect.ScreenCentre)?.Path ?? "nothing"}.";
        var usable = Scene
            .FindAll<Widget>()
            .Where(widget => IsReachable(widget.RectTransform))
            .Select(widget => widget.Name)
            .Distinct();
        return $"\"{label}\" is not shown in scene \"{Scene.ActiveName}\". These can be clicked: {string.Join(", ", usable.Take(MaxLabelsListed))}.";
    }
}
