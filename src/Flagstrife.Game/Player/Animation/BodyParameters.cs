/*
 * Gives the animator's parameters shared names, so that the code writing one and the code reading
 * it agree on the id. Each field hashes its text once, when the class is initialised, and converts
 * implicitly to that id, so it can be passed wherever an int id is taken, as in GetFloat or
 * AnimationParams.Bool. The text, not the field's name, has to match the animator controller, and
 * nothing here checks that it does. A field carries no value type either; the code that writes the
 * parameter chooses it.
 */
using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Game.Player.Animation;

/// <summary>The parameters of the third-person animator that its driver writes or reads.</summary>
public static class BodyParameters
{
    // Stance and travel
    public static readonly ParameterName Crouch = new("crouch");
    public static readonly ParameterName Prone = new("prone");
    public static readonly ParameterName Idle = new("idle");
    public static readonly ParameterName Jump = new("jump");
    public static readonly ParameterName Grounded = new("grounded");
    public static readonly ParameterName FallHeight = new("fallHeight");
    public static readonly ParameterName AirTime = new("airtime");
    public static readonly ParameterName ClimbLadder = new("climbladder");
    public static readonly ParameterName ClimbWall = new("climbwall");
    public static readonly ParameterName ClimbHeight = new("climbHeight");
    public static readonly ParameterName Swim = new("swim");
    public static readonly ParameterName Flying = new("flying");
    public static readonly ParameterName ParachuteOpen = new("parachute");
    public static readonly ParameterName Driving = new("driving");
    public static readonly ParameterName IsDriver = new("isDriver");
    public static readonly ParameterName DrivingTrigger = new("drivingTrigger");
    public static readonly ParameterName BikeDrivingTrigger = new("bikeDrivingTrigger");
    public static readonly ParameterName CommonTrigger = new("commonTrigger");
    /// <summary>
    /// PlayerAnimationController also writes this one and Vertical, on the movement component's
    /// head animator, so a changed text has to suit that animator as well.
    /// </summary>
    public static readonly ParameterName Horizontal = new("hor");
    public static readonly ParameterName Vertical = new("ver");
    public static readonly ParameterName AppliedSpeed = new("appliedSpeed");
    public static readonly ParameterName FootPhase = new("fl");

    // Body and reactions
    public static readonly ParameterName Male = new("male");
    public static readonly ParameterName PlayerPrefabId = new("playerPrefabId");
    public static readonly ParameterName Dance = new("dance");
    public static readonly ParameterName DanceId = new("danceId");
    public static readonly ParameterName Damaging = new("damaging");
    public static readonly ParameterName DamageDirection = new("damageDirection");
    public static readonly ParameterName DamageTrigger = new("damageTrigger");
    /// <summary>
    /// The text has a capital D, unlike deathId below, and reaches Animator.Hash exactly as
    /// written.
    /// </summary>
    public static readonly ParameterName Dead = new("Dead");
    public static readonly ParameterName DeathId = new("deathId");
    /// <summary>
    /// The hashed text shares nothing with the field's name, so look for Takkar, not RunOver, in
    /// the animator's own data.
    /// </summary>
    public static readonly ParameterName RunOver = new("Takkar");
    public static readonly ParameterName Pick = new("pick");
    /// <summary>
    /// Read back by OverrideStabilizer, which multiplies it by its Strength to get the share of the
    /// spine correction to apply: 0.5 with the default Strength of 0.4 gives 0.2, used on both
    /// spine bones.
    /// </summary>
    public static readonly ParameterName SpineBlend = new("blend");

    // Weapons
    public static readonly ParameterName WeaponId = new("wId");
    public static readonly ParameterName MedkitId = new("medkitId");

    /// <summary>1 while a rocket launcher is in hand: it takes the rifle's pose id and rests on the shoulder.</summary>
    public static readonly ParameterName Shouldered = new("shouldered");
    public static readonly ParameterName SprintId = new("sprintId");
    public static readonly ParameterName WeaponChange = new("weaponChange");
    public static readonly ParameterName Fire = new("Fire");
    public static readonly ParameterName FireSpeed = new("fireSpeed");
    public static readonly ParameterName Reload = new("Reload");
    public static readonly ParameterName ReloadSpeed = new("reloadSpeed");
    public static readonly ParameterName SwitchingWeapon = new("switchingWeapon");
    public static readonly ParameterName HolsterIndex = new("holsterIndex");
    public static readonly ParameterName SwitchActionId = new("switchActionId");
    public static readonly ParameterName WeaponTypeId = new("weaponTypeId");
    public static readonly ParameterName GrenadeReady = new("grenadeReady");
}
