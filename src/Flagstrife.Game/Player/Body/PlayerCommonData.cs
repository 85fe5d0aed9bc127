using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Player.Body;

/// <summary>The avatar's tuning, in metres, seconds and degrees. The played values are in <c>player.yaml</c>.</summary>
public sealed class PlayerCommonData : CommonData
{
    // Jumping and falling

    /// <summary>The vertical speed of a jump.</summary>
    public float jumpHeight = 8f;
    public float jumpinterval = 0.2f;
    public float jumpBoostinterval = 3f;
    public float gravity = 20f;

    /// <summary>The vertical landing speed at or below which a fall hurts.</summary>
    public float fallDamageTimeThreshold = 1.5f;

    /// <summary>Points for each m/s of landing speed.</summary>
    public float fallDamage = 100f;

    // The drop
    public float flyingGravity = 1f;
    public float flyingGravityClassicShort = 4f;
    public float parachuteGravity = 0.5f;
    public float parachuteGravityClassicShort = 3f;
    public float divingRotationMultiplier = 1.5f;
    public float battleRoyalHelicopterForwardForce = 70f;
    public float classicShortHelicopterForwardForce = 30f;

    // Moving
    public float normalspeed = 7f;
    public float swimSpeed = 4f;
    public float runspeed = 10f;
    public float aimspeed = 1.5f;
    public float fireSpeed = 1.5f;
    public float fixedCameraSlowSpeed = 5f;
    public float crouchspeed = 2f;
    public float proneSpeed = 2f;
    public float climbspeed = 4f;
    public float wallClimbInterval = 1f;
    public float minForceToClimb = 1f;

    /// <summary>The weight of sideways movement input.</summary>
    public float xSensitivity = 50f;

    /// <summary>The weight of forward movement input.</summary>
    public float ySensitivity = 50f;
    public float speedIncreaseTime = 1f;
    public float speedIncreaseInputThreshold = 0.001f;
    public float speedIncrementFactor;
    public float speedOfAttraction = 6f;
    public float animationDampTime = 1.4f;
    public float animationSpeed = 1.75f;

    /// <summary>The length of a footstep cycle.</summary>
    public float stepInterval = 2.4f;
    public float aiIdleSpeed = 6f;
    public float aiAlertSpeed = 7f;
    public float aiRunSpeed = 10f;

    // The character controller and the eye in each stance
    public float normalHeight = 1.4f;
    public float crouchHeight = 1f;
    public float proneHeight = 0.7f;
    public float normalColliderRadius = 0.47f;
    public float normalFpsColliderRadius = 0.47f;
    public float proneColliderRadius = 0.3f;
    public float camerahighposition = 1.523f;
    public float cameraCrouchPosition = 1.1f;
    public float cameraPronePosition = 0.5f;
    public float playerheight = 4f;

    // Turning and recoil
    public Curve? rotationSpeedCurve;
    public float rotationMultiplier = 2f;
    public float rotationMultiplierOnAim = 0.5f;
    public Spring positionSpring = new();
    public Spring rotationSpring = new() { Stiffness = 0.2f, Damping = 0.05f };
    public Spring cameraPositionSpring = new();
    public Spring cameraRotationSpring = new();
    public Spring cameraSecondaryPositionSpring = new();
    public Spring cameraSecondaryRotationSpring = new();

    // The orbit camera
    public Vector3 tpsCameraAnchorOffset = new(0f, 2f, -3f);
    public Vector3 tpsCameraLookOffset = new(0.25f, 1.95f, 0f);
    public float spherecastRadius = 0.1f;
    public float spherecastRadius1 = 0.05f;
    public float normalLengthToAdd = 0.1f;
    public float normalLengthToAdd1 = 0.05f;
    public float xLookOffsetDifferenceAfterCollision = 0.05f;
    public float yLookOffsetDifferenceAfterCollision = 0.05f;
    public float yAngleMin = -30f;
    public float yAngleMinInWater;
    public float yAngleMax = 35f;

    // Lenses

    /// <summary>"Far things": the cameras' far clip distance.</summary>
    public float doornivastuLayerFarClipDistance = 5000f;
    public float tpsCameraNearClipPlane = 1f;
    public float tpsCameraNearClipPlaneNearWall = 0.1f;
    public float fpsCameraNearClipPlane = 0.3f;
    public float normalFOV = 54f;
    public float tpsNormalFOV = 50f;

    /// <summary>Third-person fields of view, by camera setting.</summary>
    public List<float> tpsNormalFOVs = [];
    public float weaponNormalFov = 40f;
    public float weaponAimFov = 15f;
    public float aimFov2x = 50f;
    public float aimFov4x = 45f;
    public float aimFov6x = 40f;
    public float aimFov8x = 35f;
    public float fovSpeed = 10f;

    // Weapons

    /// <summary>The least time between weapon switches.</summary>
    public float selectInterval = 0.2f;
    public float timeToWaitBeforeWeaponInit = 1f;

    /// <summary>How fast a held weapon moves between its poses.</summary>
    public float moveSpeed = 2f;
    public float aimHoldTimeAfterFire = 2f;

    // Health

    /// <summary>The time between damage steps outside the play area.</summary>
    public float healthDecreaseTimeInterval = 1f;
    public int noOfTimeHealthZeroCall = 3;
    public float armourFactorOnHealthReduction = 0.4f;
    public float headShotDamageMultiPlier = 1.5f;
    public float checkIntervalForMinimap = 1f;

    // Network
    public float sendRate = 20f;
    public float smoothTimeTransformSync = 7f;
    public float waitTime = 2.5f;
    public float serverExtraWaitTime = 2f;

    // Footstep sounds by surface
    public string[] woodFootStepNames = [];
    public string[] metalFootStepNames = [];
    public string[] redWallFootStepNames = [];
    public string[] greyFootStepNames = [];
    public string[] glassFootStepNames = [];
    public string[] fabricFootStepNames = [];
    public string[] plasticFootStepNames = [];
    public string[] waterFootStepNames = [];
    public string[] terrainFootStepNames = [];
    public string[] snowFootStepNames = [];
    public string[] stoneFootStepNames = [];

    // Footstep sounds by terrain layer
    public string[] mTxt1FootStepNames = [];
    public string[] mTxt2FootStepNames = [];
    public string[] mTxt3FootStepNames = [];
    public string[] mTxt4FootStepNames = [];
    public string[] mTxt5FootStepNames = [];
    public string[] mTxt6FootStepNames = [];
    public string[] mTxt7FootStepNames = [];
    public string[] mTxt8FootStepNames = [];
    public string[] iTxt1FootStepNames = [];
    public string[] iTxt2FootStepNames = [];
    public string[] iTxt3FootStepNames = [];
    public string[] iTxt4FootStepNames = [];
    public string[] iTxt5FootStepNames = [];
    public string[] iTxt6FootStepNames = [];
    public string[] iTxt7FootStepNames = [];
    public string[] iTxt8FootStepNames = [];

    /// <summary>The third-person field of view of a camera setting, or the usual one for a setting that has none.</summary>
    public float ThirdPersonFov(int index) =>
        index >= 0 && index < tpsNormalFOVs.Count ? tpsNormalFOVs[index] : tpsNormalFOV;
}
