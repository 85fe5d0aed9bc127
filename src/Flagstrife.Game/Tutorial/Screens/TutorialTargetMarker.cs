using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Tutorial.Match;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>
/// Points the player to the bot that he is to shoot: a sign over it while it is in view, and at the screen's edge, with
/// an arrow toward it, while it is not. A far bot is a few pixels tall, and its own arrow fewer.
/// </summary>
public sealed class TutorialTargetMarker : Script
{
    /// <summary>Canvas units that the sign keeps from the screen's edges, so that its arrow and its word stay whole.</summary>
    public const float EdgeRoom = 70f;

    [Authored]
    public TutorialPlayerSpawner cast;

    [Authored]
    public SceneCamera view;

    /// <summary>The sign; it stands at the middle of its parent, which fills the screen.</summary>
    [Authored]
    public RectTransform marker;

    /// <summary>The arrow toward the bot, shown while the sign is held at the edge; it points up unturned.</summary>
    [Authored]
    public RectTransform pointer;

    /// <summary>What points down at the bot while the sign stands over it.</summary>
    [Authored]
    public SceneObject overhead;

    /// <summary>Where over the bot's feet the sign stands, in metres: above the arrow that bobs over its head.</summary>
    [Authored]
    public Vector3 offset = new(0f, 3.6f, 0f);

    /// <summary>Metres over the bot's feet of the point that must be in view for the sign to stand over it.</summary>
    private const float ChestHeight = 1.2f;

    /// <summary>After the cameras have moved.</summary>
    public override int Order => 10000;

    protected override void OnLateFrame()
    {
        var target = Target();
        var isShown = target is not null && view.Exists() && view.SceneObject.ActiveInHierarchy;
        if (marker.SceneObject.ActiveSelf != isShown)
            marker.SceneObject.SetActive(isShown);
        if (!isShown || marker.Parent is not RectTransform screen)
            return;
        var feet = target!.Transform.Position;
        var (body, isBehind) = Seen(feet + new Vector3(0f, ChestHeight, 0f));
        var (sign, _) = Seen(feet + offset);
        var (place, isInView) = Locate(body, sign, isBehind, screen.Size / 2f);
        marker.AnchoredPosition = place;
        if (pointer.SceneObject.ActiveSelf == isInView)
            pointer.SceneObject.SetActive(!isInView);
        if (overhead.ActiveSelf != isInView)
            overhead.SetActive(isInView);
        pointer.LocalAngles = new Vector3(0f, 0f, -float.RadiansToDegrees(MathF.Atan2(place.X, place.Y)));
    }

    /// <summary>The bot that is on and still alive, if any.</summary>
    private TutorialAIController? Target()
    {
        foreach (var bot in (ReadOnlySpan<TutorialAIController>)[cast.ai1ChangeCloths, cast.ai2ChangeCloths])
            if (bot.Exists() && bot.SceneObject.ActiveInHierarchy && bot.health > 0f)
                return bot;
        return null;
    }

    /// <summary>A point's place on screen, in shares of the screen's half size, and whether it is behind the camera.</summary>
    private (Vector2 FromCentre, bool IsBehind) Seen(Vector3 point)
    {
        var seen = view.Transform.InverseTransformDirection(point - view.Transform.Position);
        return (new Vector2(seen.X, seen.Y) / view.HalfSizeAt(MathF.Max(MathF.Abs(seen.Z), 0.01f)), seen.Z <= 0f);
    }

    /// <summary>
    /// Where the sign goes, in canvas units from the middle, and whether that is over the bot. A bot whose body is in
    /// view has its sign over it, held inside the screen when the view is zoomed in so far that its place is not.
    /// </summary>
    /// <param name="body">The bot's body on screen, in shares of the screen's half size.</param>
    /// <param name="sign">The sign's place over the bot, likewise.</param>
    /// <param name="isBehind">Whether the bot is behind the camera, where the sign points the shorter way round.</param>
    /// <param name="half">The canvas's half size.</param>
    internal static (Vector2 Place, bool IsInView) Locate(Vector2 body, Vector2 sign, bool isBehind, Vector2 half)
    {
        var (place, isInView) = Held(body, isBehind, half);
        return isInView ? (Held(sign, false, half).Place, true) : (place, false);
    }

    /// <summary>A place held inside the edges' room, and whether it was there already.</summary>
    private static (Vector2 Place, bool IsInside) Held(Vector2 fromCentre, bool isBehind, Vector2 half)
    {
        if (isBehind)
            fromCentre = new Vector2(fromCentre.X < 0f ? -1f : 1f, 0f) * 2f;
        var reach = Vector2.Max((half - new Vector2(EdgeRoom)) / Vector2.Max(half, Vector2.One), new Vector2(0.01f));
        var overshoot = MathF.Max(MathF.Abs(fromCentre.X) / reach.X, MathF.Abs(fromCentre.Y) / reach.Y);
        return (fromCentre / MathF.Max(overshoot, 1f) * half, !isBehind && overshoot <= 1f);
    }
}
