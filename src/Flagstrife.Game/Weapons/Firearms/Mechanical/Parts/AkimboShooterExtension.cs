/*
 * Copies the right laser's end point and widths to the left laser on each late frame. OnCreate
 * finds the right laser through the weapon, while the left one is authored or handed in by
 * SetLeftPistolLaserDrawer.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>Draws the left pistol's laser to the point that the right one's hits. Without both lasers it does nothing.</summary>
public sealed class AkimboShooterExtension : ComponentBase
{
    [Authored]
    public LineRenderer? leftPistolLaserDrawer;

    private WeaponCommonProperties _weapon = null!;
    private LineRenderer? _rightLaser;

    /// <summary>
    /// A missing laser leaves the present one in place.
    /// </summary>
    public void SetLeftPistolLaserDrawer(LineRenderer? laser) =>
        leftPistolLaserDrawer = laser.OrNull() ?? leftPistolLaserDrawer;

    protected override void OnCreate()
    {
        _weapon = Require<WeaponCommonProperties>();
        _rightLaser = _weapon.laserDrawer?.Get<LineRenderer>();
    }

    protected override void OnLateFrame()
    {
        if (leftPistolLaserDrawer is not { } left || _rightLaser is not { } right)
            return;
        // Set before the next check, so that the left laser goes out with the right one even when
        // there is nothing to draw.
        left.Enabled = _weapon.GetPlayerAuthorityStatus() && right.Enabled;
        // The second point is taken as the hit, so a line of fewer than two is skipped.
        if (!right.IsLive || !left.Enabled || right.Points is not [_, var end, ..])
            return;
        left.PointCount = 2;
        (left.Points[0], left.Points[1]) = (left.Transform.Position, end);
        left.Transform.Parent?.Rotation = Quaternion.Look(end - left.Transform.Position);
        (left.StartWidth, left.EndWidth) = (right.StartWidth, right.EndWidth);
    }
}
