/*
 * Puts the local player on a ladder when the body enters its trigger, or while it stays there
 * grounded and pushing forward, and clears climbladder when it leaves. Each trigger event passes
 * through ClimberOf, which filters out other colliders, and mounting through TryMount, which
 * checks height and facing.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>The trigger in front of a ladder. It faces the climber, who mounts by walking into its foot.</summary>
public sealed class Ladder : ComponentBase
{
    private const float WidestApproachDegrees = 50f;
    private const float FootReach = 2f;

    [Authored]
    public Transform ladderTop;

    [Authored]
    public Transform ladderBottom;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ClimberOf(other) is { } climber)
            TryMount(climber);
    }

    /// <summary>A player who came in from the side may still turn to the ladder and push forward.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (ClimberOf(other) is { climbladder: false, isGrounded: true, rawVer: > 0f } climber)
            TryMount(climber);
    }

    protected override void OnTriggerExit(Collider other) => ClimberOf(other)?.climbladder = false;

    /// <summary>
    /// The component is looked up on the parent of the tagged collider, and a failed check gives
    /// null, which the trigger methods pass over.
    /// </summary>
    private static playercontroller? ClimberOf(Collider body) =>
        GameManager.gameState == GameState.Playing
        && body.Tag == GameTags.PlayerBody
        && body.Transform.Parent?.Get<playercontroller>() is { } climber
        && climber.playerManager.IsLocalPlayer()
            ? climber
            : null;

    private void TryMount(playercontroller climber)
    {
        var (body, facing) = (climber.Transform, -Transform.Forward);
        var (bottom, top) = (ladderBottom.Position, ladderTop.Position);
        // Below the top, and within FootReach of the bottom either way.
        var atFoot = body.Position.Y < top.Y && MathF.Abs(body.Position.Y - bottom.Y) < FootReach;
        if (!atFoot || Vector3.Angle(body.Forward, facing) >= WidestApproachDegrees)
            return;

        climber.MountLadder((top - bottom).Normalized, top.Y);
        body.Rotation = Quaternion.Look(facing);
        // Needs the rotation set just before: Right now runs across the ladder, so the step
        // centres the climber without moving him nearer to it or further off.
        body.Position += body.Right * Vector3.Dot(bottom - body.Position, body.Right);
    }
}
