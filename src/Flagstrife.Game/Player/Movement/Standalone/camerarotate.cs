/*
 * Adds mouse movement and recoil up in rotationY, limits it and writes it to the object as its
 * tilt. The sign is turned round on writing, so a larger rotationY looks higher.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Tilts its object with the mouse. Escape frees the cursor, and captures it again.</summary>
public sealed class camerarotate : MouseAxisLook
{
    private const float RecoilDegreesPerSecond = 20f;

    [Authored]
    public float minimumY = -70f;

    [Authored]
    public float maximumY = 70f;

    public float rotationY;
    public bool stop;

    /// <summary>
    /// The limits apply only in the next OnFrame. A recoil of 5 climbs at 100 degrees a second
    /// while this is called in every frame.
    /// </summary>
    public void dorecoil(float recoil) => rotationY += UpdateManager.deltaTime * recoil * RecoilDegreesPerSecond;

    protected override void OnFrame()
    {
        stop ^= Input.WasPressed(Key.Escape);
        Input.CursorCaptured = !stop;
        rotationY = Maths.Clamp(rotationY + Turn.Y, minimumY, maximumY);
        Transform.LocalAngles = new Vector3(-rotationY, Transform.LocalAngles.Y, 0f);
    }
}
