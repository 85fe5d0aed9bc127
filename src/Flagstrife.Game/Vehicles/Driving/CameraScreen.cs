using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// What keeps a follow camera out beside the scenery's colliders: forms that nothing else meets, such as the leaves of
/// trees, which a camera would otherwise stand inside. A map's scenery brings one; the last enabled is the scene's.
/// </summary>
public abstract class CameraScreen : Component
{
    private static readonly SceneSlot<CameraScreen> CurrentSlot = new();

    /// <summary>The scene's screen, if its map has one.</summary>
    public static CameraScreen? Current => CurrentSlot.Value;

    protected override void OnEnable() => CurrentSlot.Value = this;

    protected override void OnDisable()
    {
        if (CurrentSlot.Value == this)
            CurrentSlot.Value = null;
    }

    /// <summary>
    /// Whether the segment enters a form, and at what share of its length it first does; one that starts inside a form
    /// meets nothing.
    /// </summary>
    public abstract bool Meets(Vector3 from, Vector3 to, out float share);

    /// <summary>
    /// Whether a ball of the radius swept along the segment touches a form, and at what share of its length it first
    /// does. A form that the ball touches where it starts does not stop it, unless the start is inside the form, when
    /// nothing does. A screen that knows no radius answers for the line alone.
    /// </summary>
    public virtual bool Meets(Vector3 from, Vector3 to, float radius, out float share) => Meets(from, to, out share);

    /// <summary>Whether the point lies inside a form, where a camera would see nothing else.</summary>
    public virtual bool Contains(Vector3 point) => false;
}
