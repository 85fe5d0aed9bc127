using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The vehicle camera's tuning and the state of the player's swing: the swung view holds while the vehicle stands,
/// stays a while once it moves, then swings back behind it. Some names keep the templates' spelling.
/// </summary>
[Authored]
public sealed class CameraData
{
    /// <summary>The radius of the sphere cast from the target to the camera, in metres.</summary>
    [Authored]
    public float CameraRadius = 0.06f;

    /// <summary>Degrees of swing for each degree dragged.</summary>
    [Authored]
    public float SwipeSpeed = 1f;

    /// <summary>A target faster than this, in metres a second, ends the hold of a swung view.</summary>
    [Authored]
    public float MinimumValocity = 1f;

    /// <summary>The stay of a swung view once the vehicle moves; it counts down at two thirds of the clock's rate.</summary>
    [Authored]
    public float waitAfterPlayerInput = 4f;

    /// <summary>Seconds that the swing back behind the vehicle takes.</summary>
    [Authored]
    public float LearpTime = 1.5f;

    /// <summary>A swing is under way: the next drag adds to it.</summary>
    public bool playerInputStarted;

    /// <summary>What is left of the stay, in its own units (see <see cref="waitAfterPlayerInput"/>).</summary>
    public float spanTime;

    /// <summary>The swung view holds until the vehicle moves.</summary>
    public bool spanTimeLock;

    /// <summary>The swung view has yet to swing back.</summary>
    public bool waitForClamp;

    /// <summary>Seconds of the swing back still to go: the swing weighs <c>learpTime / LearpTime</c>.</summary>
    public float learpTime;

    /// <summary>The target's position in the last frame.</summary>
    public Vector3 lastPos;

    /// <summary>The player's pitch swing in degrees.</summary>
    public float xOffset;

    /// <summary>The player's yaw swing in degrees.</summary>
    public float yOffset;

    /// <summary>No swing, nothing held.</summary>
    public void Reset()
    {
        (spanTime, learpTime) = (0f, 0f);
        (spanTimeLock, waitForClamp, playerInputStarted) = (false, false, false);
        lastPos = Vector3.Zero;
    }

    /// <summary>How much the swing weighs now: 1 while it holds, falling to 0 as it swings back.</summary>
    public float Weight => LearpTime > 0f ? learpTime / LearpTime : 0f;
}
