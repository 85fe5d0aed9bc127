/*
 * Holds the names that tie code to touch controls, animator parameters and clip events. These ties
 * are plain text resolved at run time, so the compiler does not notice when one side is renamed
 * and the other is not. Spelling and letter case therefore have to match on both sides.
 */
namespace Flagstrife.Game.Core.Definitions;

public static partial class Constants
{
    // Touch controls
    public const string CnLocationHorizontalInputString = "CnLocationHorizontal";
    public const string CnLocationVerticalInputString = "CnLocationVertical";
    public const string CnVoiceMessageHorizontalInputString = "CnVoiceMessageHorizontal";
    public const string CnVoiceMessageVerticalInputString = "CnVoiceMessageVertical";
    public const string CnEyeHorizontalInputString = "CnEyeHorizontal";
    public const string CnEyeVerticalInputString = "CnEyeVertical";
    public const string CnHorizontalInputString = "CnHorizontal";
    public const string CnVerticalInputString = "CnVertical";
    /// <summary>
    /// The trailing 1 makes this a separate axis from "CnHorizontal", with its own value; the car
    /// pair below repeats the pattern.
    /// </summary>
    public const string CnHorizontal1InputString = "CnHorizontal1";
    public const string CnVertical1InputString = "CnVertical1";
    public const string CnCarHorizontalInputString = "CnCarHorizontal";
    public const string CnCarVerticalInputString = "CnCarVertical";
    public const string CnCarHorizontal1InputString = "CnCarHorizontal1";
    public const string CnCarVertical1InputString = "CnCarVertical1";
    public const string DroneMoveHorizontalInputString = "DroneMoveHorizontal";
    public const string DroneMoveVerticalInputString = "DroneMoveVertical";
    public const string DroneRotationHorizontalInputString = "DroneRotationHorizontal";
    public const string DroneRotationVerticalInputString = "DroneRotationVertical";
    /// <summary>
    /// All lower case and without the "Cn" of its neighbours. VehicleKeys does not ask for this
    /// name: it looks touch buttons up by the GameAction member's name, such as "ExitVehicle".
    /// </summary>
    public const string CnCarExitInputString = "carexit";
    public const string CnFireInputString = "CnFire";
    public const string CnDroneFireInputString = "CnDroneFire";
    public const string CnAimInputString = "CnAim";
    public const string CnReloadInputString = "CnReload";

    // Animator parameters and clip events
    public const string DeadTrigger = "Dead";
    public const string WinAnimationTrigger = "Win";
    public const string ShootTrigger = "Shoot";
    public const string FireTrigger = "Fire";
    /// <summary>
    /// Lower case, unlike "Dead" or "Win", and animator parameter names are case-sensitive.
    /// </summary>
    public const string Hit1Trigger = "hit1";
    public const string Hit2Trigger = "hit2";
    public const string GrenadeThrowTrigger = "GT";
    public const string LocomotionTrigger = "Locomotion";
    public const string IdleTrigger = "Idle";
    public const string AimTrigger = "Aim";
    public const string ReloadTrigger = "Reload";
    public const string XFloat = "hor";
    public const string YFloat = "ver";
    /// <summary>
    /// The text has to equal the name of the method that receives the event; renaming that method
    /// in code does not change this string.
    /// </summary>
    public const string SetGunClipPositionMethod = "SetGunClipPosition";
    public const string ResetGunClipPositionMethod = "ResetGunClipPosition";
}
