using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>A player at or below this height has fallen out of the map.</summary>
    private const float LowestHeight = -10f;
    private const float DetectorRefreshInterval = 3f;

    private float _colliderEnableCallTime;

    /// <summary>
    /// The local player's camera turns with him, so that he looks the way that he was placed. Everyone hears of the
    /// new place at once, ahead of anything that this client sends after it.
    /// </summary>
    public void ResetPlayerPosition(PlayerSpawnPos spawn)
    {
        Transform.SetPose(spawn.position, Quaternion.Euler(0f, spawn.yRot, 0f));
        if (IsLocalPlayer())
            thirdPersonCamera.OrNull()?.tpsControl.OrNull()?.AlignCameraToPlayer();
        eventRegister.transformSync.SendPlacement();
    }

    /// <summary>A bot's agent lets go for the move, or it would drag the body back.</summary>
    public void ResetFlagstrifePlayerPosition(PlayerSpawnPos spawn)
    {
        var agent = IsAI ? targetScript?.myAIBaseScript?.navI : null;
        agent?.DisableAgent();
        ResetPlayerPosition(spawn);
        agent?.EnableAgent();
    }

    public void ReceivePositionForTdmGameStart(Vector3 position, float rotation)
    {
        if (Scene.ActiveName != "PrivateRoomScene")
            Teleport(new PlayerSpawnPos { position = position, yRot = rotation });
    }

    protected override void OnFrame()
    {
        if (
            Transform.Position.Y <= LowestHeight
            && GameManager.instance.Exists()
            && GameManager.canCrateInteract
            && IsLocalOrBot
        )
            Teleport(GameManager.instance.GetNextSpawnPosition(this));

        _colliderEnableCallTime += UpdateManager.deltaTime;
        if (_colliderEnableCallTime <= DetectorRefreshInterval)
            return;
        _colliderEnableCallTime = 0f;
        if (!IsLocalPlayer())
            RefreshDetector();
    }

    private void Teleport(PlayerSpawnPos spawn)
    {
        var wasEnabled = characterController.Enabled;
        characterController.Enabled = false;
        ResetFlagstrifePlayerPosition(spawn);
        characterController.Enabled = wasEnabled;
    }

    /// <summary>Makes sure that a living player can be hit, whatever messages were missed.</summary>
    private void RefreshDetector()
    {
        playerDetector.SceneObject.SetActive(_isAlive);
        if (!_isAlive)
            return;
        playerDetector.Enabled = true;
        SceneObject.Layer = GameLayers.Body;
    }
}
