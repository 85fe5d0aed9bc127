/*
 * Fills the TutorialTPSCameraController beside it once, on creation, from two sources. The shared
 * player tuning gives the offsets, angle limits, springs and cast radius, while the saved game
 * settings give the sensitivity when a DataManager exists. Nothing here runs again, so later
 * changes to either source are not passed on by this script.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>Fills the tutorial camera beside it from the player tuning and the player's settings.</summary>
public sealed class TPSCameraDataProvider : Script
{
    private const float DefaultSensitivity = 5f;

    protected override void OnCreate()
    {
        var camera = Require<TutorialTPSCameraController>();
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;
        (camera.anchorOffset, camera.lookOffset) = (tuning.tpsCameraAnchorOffset, tuning.tpsCameraLookOffset);
        (camera.yAngleMin, camera.yAngleMax) = (tuning.yAngleMin, tuning.yAngleMax);
        camera.spherecastRadius = tuning.spherecastRadius;
        camera.positionSpring = tuning.cameraPositionSpring.Copy();
        camera.rotationSpring = tuning.cameraRotationSpring.Copy(rotational: true);
        camera.secondaryPositionSpring = tuning.cameraSecondaryPositionSpring.Copy();
        camera.secondaryRotationSpring = tuning.cameraSecondaryRotationSpring.Copy(rotational: true);
        // The complement turns the list into an exclusion: the layers named here are left out of
        // the camera's mask, and a layer not named stays in it.
        camera.mask = ~GameLayers.Mask(
            GameLayers.Player,
            GameLayers.Trigger,
            GameLayers.WeaponDetector,
            GameLayers.PlayerDetector,
            GameLayers.Crate,
            GameLayers.VehicleDetector,
            GameLayers.IgnoreRaycast,
            GameLayers.UI,
            GameLayers.Projectiles,
            GameLayers.MiniMap,
            GameLayers.DeadBody,
            GameLayers.WaterExit,
            GameLayers.Water,
            GameLayers.Smoke
        );
        // Set first so that the camera has a sensitivity even without a DataManager; the saved
        // value then replaces it.
        camera.SetCameraSensitivity(DefaultSensitivity);
        if (DataManager.Instance.Exists())
            camera.SetCameraSensitivity(DataManager.Instance.Gamedata.gameSettings.tpsRotationSensitivity);
    }
}
