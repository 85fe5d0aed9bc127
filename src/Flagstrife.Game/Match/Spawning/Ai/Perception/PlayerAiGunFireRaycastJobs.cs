/*
 * Casts from each bot's eye towards its target, on every third frame that the base class counts.
 * The base class keeps the results beside its list of players, and Instance gives access to them
 * while the script lives.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Spawning.Ai.Perception;

/// <summary>Finds what lies in the line of fire of each registered bot that has a target.</summary>
public sealed class PlayerAiGunFireRaycastJobs : PlayerRaycastBatch
{
    public static PlayerAiGunFireRaycastJobs? Instance { get; private set; }

    protected override int FramesPerBatch => 3;

    protected override void OnCreate()
    {
        Instance = this;
        // Replaces any authored mask. Without a current controller, only the two added layers are
        // hit.
        layerMask =
            (ControllerScript.currentController?.targetLayerMask ?? 0)
            | GameLayers.Mask(GameLayers.TransparentFX, GameLayers.VehicleMesh);
    }

    protected override void OnDestroy() => Instance = null;

    protected override RaycastHit Cast(PlayerManager player)
    {
        // A player without a brain or a target gets a blank hit, which also clears its previous
        // one.
        if (player.targetScript?.myAIBaseScript is not { } brain || !brain.targetTransform.Exists())
            return default;
        var eye = brain.GetEyePos();
        Physics.Raycast(
            eye,
            brain.targetTransform.Position - eye,
            out var hit,
            GameModeManager.Instance.AiPlayerDetectDistance,
            layerMask
        );
        return hit;
    }
}
