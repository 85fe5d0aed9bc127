using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>A dial that turns as a clip empties. The shipped HUD counts rounds in the weapon slots and has none.</summary>
public sealed class GunClipIndicator : ComponentBase
{
    [Authored]
    public Transform[] transformsToRotate = [];

    [Authored]
    public float maxAngle = 40f,
        angleForEachFire = 1f;

    [Authored]
    public Canvas canvas;

    /// <summary>Turns the dial, and hides it at its end.</summary>
    public void RotateTransforms(float angle)
    {
        foreach (var hand in transformsToRotate)
            hand.LocalRotation *= Quaternion.Euler(0f, 0f, angle);
        if (transformsToRotate is [var first, ..] && first.LocalAngles.Z > maxAngle - angleForEachFire / 2f)
            canvas.Enabled = false;
    }

    public void ResetTransforms()
    {
        foreach (var hand in transformsToRotate)
            hand.LocalRotation = Quaternion.Identity;
    }
}
