using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>A third-person model lists last the part that the left hand carries.</summary>
internal static class LeftHand
{
    /// <summary>Moves that part into the fist. It is no longer under the weapon object, so the gun shows and hides it.</summary>
    public static SceneObject? Take(IReadOnlyList<Component?> parts, ThirdPersonAnimationController body)
    {
        if (parts is not [.., { Transform: var part }])
            return null;
        part.SetParent(body.leftHandWeapons, keepWorldPose: false);
        (part.LocalPosition, part.LocalRotation, part.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        return part.SceneObject;
    }
}
