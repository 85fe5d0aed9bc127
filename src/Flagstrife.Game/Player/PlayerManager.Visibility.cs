using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Skydiving;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>Others are shown this late after a respawn, when their new position has arrived.</summary>
    private const float RemoteShowDelay = 1.5f;
    private const float CollisionDelay = 1f;

    public bool isPlayerHidden;

    /// <summary>An enemy detector has this player on its map.</summary>
    public bool enemyDetectorOn;

    public void ShowEnemyMinimapIcon() => enemyDetectorOn |= _isAlive && !IsLocalPlayer();

    public void HideEnemyMinimapIcon() => enemyDetectorOn = false;

    private Collider[] _colliders = [];

    public void Hideplayer()
    {
        if (isPlayerHidden)
            return;
        DisablePlayerSkin();
        DisableColldiers();
        DisableCollision();
        if (!IsLocalPlayer())
            HideMinimapItems();
        isPlayerHidden = true;
    }

    public void ShowPlayer(bool compulsary)
    {
        if (!isPlayerHidden && !compulsary)
            return;
        gameModePlayerManager.EnablePlayerSkin();
        EnableColldiers();
        EnableCollision();
        ShowTeamMateOnMinimap();
        isPlayerHidden = false;
    }

    public void ShowPlayerLate() => CallLater(ShowPlayerMethod, IsLocalPlayer() ? 0f : RemoteShowDelay);

    public void ShowPlayerMethod() => ShowPlayer(true);

    public void EnablePlayerSkin() => playerViewManager.ShowPlayer();

    public void DisablePlayerSkin() => playerViewManager.HidePlayer();

    public void EnablePlayer()
    {
        CallLater(EnableCollision, CollisionDelay);
        ShowTeamMateOnMinimap();
    }

    /// <summary>Remembers the colliders that it switches off, also over repeated calls.</summary>
    public void DisableColldiers()
    {
        var enabled = Array.FindAll(GetAllInChildren<Collider>(includeInactive: true), collider => collider.Enabled);
        foreach (var collider in enabled)
            collider.Enabled = false;
        _colliders = [.. _colliders, .. enabled];
    }

    public void EnableColldiers()
    {
        foreach (var collider in _colliders)
            collider.OrNull()?.Enabled = true;
        _colliders = [];
    }

    public void DisableCollision()
    {
        characterController.DetectCollisions = false;
        SceneObject.Layer = aimTarget.SceneObject.Layer = GameLayers.DeadBody;
        playerDetector.SceneObject.SetActive(false);
    }

    public void EnableCollision()
    {
        characterController.DetectCollisions = true;
        SceneObject.Layer = IsLocalPlayer() ? GameLayers.Player : GameLayers.Body;
        aimTarget.SceneObject.Layer = GameLayers.PlayerDetector;
        EnablePlayerDetector();
    }

    public void EnablePlayerDetector() => playerDetector.SceneObject.SetActive(_isAlive || !aiRecycled);

    public void HudNavigationElementEnable(bool enable) => HudNavigationElement.OrNull()?.Enabled = enable && _isAlive;

    public void HudNavigationElementDestroy() => HudNavigationElement?.Destroy();

    /// <summary>Shows or hides a player that is still on its way down.</summary>
    public void EnableParachuteStatePlayer(bool enable)
    {
        if (!fpsController.landing)
            return;
        if (enable)
        {
            EnablePlayerSkin();
            return;
        }
        parachute.OrNull()?.SceneObject.SetActive(false);
        DisablePlayerSkin();
    }

    /// <summary>Hangs the canopy from the neck on first need. Its template holds the offset that suits the rig.</summary>
    /// <summary>Built on first use and then kept, so a match builds it while it loads rather than at the first jump.</summary>
    public const string ParachuteTemplate = "Parachute/PlayerParachute";

    public void SetPlayerParachute()
    {
        if (!parachute.Exists())
            parachute = Resources.Load<Template>(ParachuteTemplate)!.Spawn(Animation.neck).Require<Parachute>();
    }

    private void ShowTeamMateOnMinimap()
    {
        if (!IsLocalPlayer() && !minimapsItemsController.isEnemyPlayer)
            miniMapItem.ShowItem();
    }

    private void HideMinimapItems()
    {
        miniMapItem.HideItem();
        miniMapFootStepItem.HideItem();
    }
}
