using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Player.Camera;

namespace Flagstrife.Game.Player.Body.Sensors;

/// <summary>Keeps a player's crosshair ray, and the player that it has caught.</summary>
public sealed class PlayerDetector : Script
{
    [Authored]
    public PlayerManager player;

    public Ray ray;
    public PlayerManager? targetPlayer;
    public bool targetPlayerAvailable;
    public int targetPlayerHashCode;
    public bool canFire;

    /// <summary>"A player is caught."</summary>
    public bool playerPakdayo;

    /// <summary>The ray from the screen camera through the middle of the crosshair.</summary>
    public Ray GetCorrectRay()
    {
        var crosshair = player.weaponManager.laserBeam.crossHairRectTransform;
        var point = crosshair.Exists() ? Utility.RectTransformToScreenSpace(crosshair).Center : Screen.Size / 2f;
        return ray = CameraBrain.mainCamera!.ScreenPointToRay(point);
    }

    public void PlayerLeft(PlayerManager left)
    {
        if (left.myHashCode != targetPlayerHashCode)
            return;
        (targetPlayer, targetPlayerAvailable) = (null, false);
        left.playerRotation.targetPlayer = null;
    }

    /// <summary>"The player got away."</summary>
    public void PlayerChutyo()
    {
        (targetPlayer, targetPlayerHashCode) = (null, 0);
        targetPlayerAvailable = canFire = playerPakdayo = false;
    }
}
