using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>What the HUD's damage arrows show.</summary>
public abstract partial class MatchScenario
{
    /// <summary>In degrees, for a source that moves a little between its hit and the check.</summary>
    private const float ArrowTolerance = 8f;

    /// <summary>
    /// Whether an arrow of a hit in the last second points from the screen's centre where the source lies: up for a
    /// source ahead, right for one to the right.
    /// </summary>
    protected static bool ArrowPointsAt(Transform source)
    {
        var hud = Me.playerUiManager?.damageHud;
        if (hud?.playerTransform is not { } view)
            return false;
        var bearing = Vector3.SignedAngle(view.Forward.Flat, (source.Position - view.Position).Flat, Vector3.Up);
        foreach (var holder in hud.Transform.Children)
        {
            if (hud.inActiveDirections.Contains(holder))
                continue;
            var arrow = holder.Children[0].Require<Image>();
            // The holder turns the arrow from straight up by its own turn less the offset, clockwise on the screen.
            var pointing = hud.damageArrowOffset - holder.LocalAngles.Z;
            if (arrow.Alpha > 0f && MathF.Abs(Maths.DeltaAngle(pointing, bearing)) < ArrowTolerance)
                return true;
        }
        return false;
    }

    /// <summary>How many arrows show now: after a death, which turns the camera away, where they point is not checked.</summary>
    protected static int ArrowsShown()
    {
        var hud = Me.playerUiManager?.damageHud;
        return hud is null
            ? 0
            : hud.Transform.Children.Count(holder =>
                !hud.inActiveDirections.Contains(holder) && holder.Children[0].Require<Image>().Alpha > 0f
            );
    }
}
