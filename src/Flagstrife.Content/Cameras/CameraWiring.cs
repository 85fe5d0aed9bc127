/*
 * Sets up what the player sees through. The match gets one real camera with a brain, and each
 * avatar gets two virtual cameras, first and third person, which only describe a view. A human's
 * avatar also gets a control for the third-person view and a second real camera for the weapon in
 * hand. Fields of view and clip distances come mostly from the shared player tuning, which must be
 * loaded first.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Content.Cameras;

/// <summary>The screen camera of a match, and the two points of view of every avatar.</summary>
internal static class CameraWiring
{
    /// <summary>
    /// Close enough that a weapon held right at the eye is not cut open.
    /// </summary>
    private const float WeaponNearClip = 0.02f;
    private const float WeaponFarClip = 10f;

    public static void Add(MatchParts parts)
    {
        parts.AddManager<CameraManager>();
        var screen = new SceneObject("MainCamera", parts.Root.Transform) { Tag = SceneCamera.MainTag };
        screen.Add<SceneCamera>(camera =>
            (camera.CullingMask, camera.FarClip) = (VirtualCamera.WorldMask, Tuning.doornivastuLayerFarClipDistance)
        );
        screen.Add<CameraBrain>();
    }

    public static void Add(PlayerParts parts)
    {
        // Both controllers must already hang on the hub; this only equips them.
        var (first, third) = (parts.Hub.fpsCamera, parts.Hub.thirdPersonCamera);
        AddLens(first, Tuning.normalFOV, Tuning.fpsCameraNearClipPlane);
        AddLens(third, Tuning.tpsNormalFOV, Tuning.tpsCameraNearClipPlane);
        // Bots and other kinds stop here, with lenses but without orbit control or weapon camera.
        if (parts.Kind != PlayerKind.Human)
            return;

        third.tpsControl = third.SceneObject.Add<ThirdPersonCameraControl>();
        third.tpsControl.lookAt = parts.Root.Transform;
        // The same camera goes to the controller and to the character's references, so replacing
        // it means setting both.
        first.weaponCamera = AddWeaponCamera(parts.FirstPersonCharacter);
        parts.FirstPersonCharacter.GetOrAdd<CharacterReferences>().weaponcamera = first.weaponCamera;
    }

    private static PlayerCommonData Tuning => PlayerCommonDataHolder.Instance.playerCommonData;

    /// <summary>Switched off, or every new avatar would bid for the screen.</summary>
    private static void AddLens(CameraController controller, float fieldOfView, float nearClip) =>
        controller.playerCamera = controller.SceneObject.Add<VirtualCamera>(lens =>
            (lens.Enabled, lens.fieldOfView, lens.nearClipPlane) = (false, fieldOfView, nearClip)
        );

    /// <summary>Under the first-person character, so that it draws only while that is shown.</summary>
    private static SceneCamera AddWeaponCamera(SceneObject character) =>
        character
            .AddChild("WeaponCamera")
            .Add<SceneCamera>(camera =>
            {
                (camera.Depth, camera.Clear) = (1f, CameraClear.Depth);
                // Only this layer is drawn, over the world's picture, as the camera clears depth
                // alone. Whatever should show in first person must lie on it.
                camera.CullingMask = GameLayers.Mask(GameLayers.Trigger);
                (camera.FieldOfView, camera.NearClip, camera.FarClip) = (
                    Tuning.weaponNormalFov,
                    WeaponNearClip,
                    WeaponFarClip
                );
            });
}
