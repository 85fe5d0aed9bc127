using Flagstrife.Engine.Animation.Clips;

namespace Flagstrife.Game.Weapons.Hands;

/// <summary>Sways first-person hands in step with the legs.</summary>
internal static class HandGait
{
    // Metres a second.
    private const float WalkingSpeed = 0.5f;
    private const float RunningSpeed = 5.8f;

    private const float ClipFade = 0.12f;

    /// <summary>The walking clip serves a run too, at its own rate. A creep leaves the clips as they are.</summary>
    public static void FollowGait(
        this ClipPlayer clips,
        float speed,
        string idle,
        string walk,
        float walkRate,
        float runRate
    )
    {
        if (speed <= 0f)
        {
            clips.Play(idle, ClipFade);
        }
        else if (speed is > WalkingSpeed and not RunningSpeed)
        {
            clips[walk]?.Speed = speed > RunningSpeed ? runRate : walkRate;
            clips.Play(walk, ClipFade);
        }
    }
}
