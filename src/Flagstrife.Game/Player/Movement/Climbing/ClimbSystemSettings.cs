using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>The measures of the wall probe, in metres. The played values are in <c>climbing.yaml</c>.</summary>
public sealed class ClimbSystemSettings : DataHolder<ClimbSystemSettings>
{
    /// <summary>From the character's position to the probe's origin.</summary>
    public Vector3 CenterOfCharacter;
    public Vector3 CharacterScaleWhenStand = new(1f, 2f, 1f);
    public Vector3 CharacterScaleWhenCrouch = Vector3.One;

    /// <summary>The lift of the lowest step box.</summary>
    public Vector3 StepHeight = new(0f, 0.3f, 0f);

    /// <summary>How far ahead the step boxes stand.</summary>
    public float ObstacleOffsetToJump = 1f;
    public float ObstacleWidthToStandOn = 0.7f;

    /// <summary>An obstacle that blocks more step boxes than this is too tall.</summary>
    public int NumberOfBoxOverLapToCheckHeight = 10;

    /// <summary>More step boxes than this call for a ledge grab.</summary>
    public float NumberOfJumpStep;

    /// <summary>From one step box to the next; its height also sizes them.</summary>
    public Vector3 ObstacleStepHeight;
    public Vector3 CrouchCenterOffset;

    // For the rigid-body walker.
    public int layerMask;
    public Vector3 originalCharacterScale;
    public Vector3 crouchCharacterScale;

    public static ClimbSystemSettings Me => Instance;
}
