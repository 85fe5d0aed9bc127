/*
 * Applies a mode's lens to the player's camera. SetFarClipDistance reads the distances that the
 * subclass states, spreads them over the layers and writes them with the clip planes and the field
 * of view from the settings. The values are read at the time of the call, so a later change of
 * setting or of third-person control shows only after another call.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Player.Camera.Lenses;

/// <summary>The steps that all modes share. A mode states its distances, in metres.</summary>
public abstract class ModeCameraController(CameraController cameraController) : IGameModeCameraController
{
    protected static PlayerCommonData Tuning => PlayerCommonDataHolder.Instance.playerCommonData;

    protected bool IsThirdPerson => cameraController.tpsControl.Exists();

    protected virtual float NearClip => IsThirdPerson ? Tuning.tpsCameraNearClipPlane : Tuning.fpsCameraNearClipPlane;

    protected abstract float FarClip { get; }

    protected abstract (float Usual, float FarScenery, float NearScenery, float Vehicles) CullDistances { get; }

    public void SetFarClipDistance()
    {
        var distances = new float[SceneCamera.LayerCount];
        // The fill has to come first: the three named layers then overwrite their own entries and
        // the others keep the usual distance.
        Array.Fill(distances, CullDistances.Usual);
        (_, distances[GameLayers.FarScenery], distances[GameLayers.NearScenery], distances[GameLayers.VehicleMesh]) =
            CullDistances;

        cameraController.SetCameraFov(DataManager.Instance.Gamedata.gameSettings.fovSetting);
        var lens = cameraController.playerCamera;
        lens.nearClipPlane = NearClip;
        lens.farClipPlane = FarClip;
        lens.layerCullDistances = distances;
    }

    public virtual void ShowMinimapIcon(bool show)
    {
        // A player without a map item has nothing to show or hide.
        if (cameraController.miniMapItem.OrNull() is not { } icon)
            return;
        if (show)
            icon.ShowItem();
        else
            icon.HideItem();
    }
}
