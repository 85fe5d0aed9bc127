using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match;

// The registry of the players in the scene.
public sealed partial class GameManager
{
    /// <summary>By unique id, which is also the name of the player's scene object.</summary>
    public readonly Dictionary<string, PlayerManager> playerList = [];

    /// <summary>By numeric id: the view id online, a local id offline.</summary>
    public readonly Dictionary<int, PlayerManager> playerListWithId = [];

    /// <summary>Null until <see cref="localPlayerAvailable"/>.</summary>
    public PlayerManager localPlayer;

    /// <summary>Setting it hands the screen over to that player, and offline starts the countdown.</summary>
    public PlayerManager? LocalPlayer
    {
        get => localPlayer.OrNull();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            StoreLocalPlayer(value);
            OnLocalPlayerSet();
        }
    }

    /// <summary>A player with an id that is already taken, of either kind, is ignored.</summary>
    public void RegisterPlayer(string uniqueId, PlayerManager player)
    {
        if (playerListWithId.ContainsKey(player.playerId.Id) || playerList.ContainsKey(uniqueId))
            return;
        if (IsOffline)
            GameModeManager.Instance.PlayerJoined(player);
        playerList.Add(uniqueId, player);
        playerListWithId.Add(player.playerId.Id, player);
        if (IsOffline)
            PlayerSpawner.Instance.OrNull()?.SetWatcher(player);
    }

    /// <summary>Follows a change of the player's name.</summary>
    public void ReRegisterPlayer(string oldUniqueId, string newUniqueId, PlayerManager player)
    {
        if (playerList.Remove(oldUniqueId))
            playerList[newUniqueId] = player;
    }

    public void UnRegisterPlayer(string uniqueId)
    {
        if (!playerList.TryGetValue(uniqueId, out var player))
            return;
        playerLeft?.Invoke(player);
        GameModeManager.Instance.PlayerLeft(player);
        playerListWithId.Remove(player.playerId.Id);
        playerList.Remove(uniqueId);
    }

    public bool GetPlayerOfId(string uniqueId, [NotNullWhen(true)] out PlayerManager? player) =>
        playerList.TryGetValue(uniqueId, out player);

    public bool GetPlayerOfId(int id, [NotNullWhen(true)] out PlayerManager? player) =>
        playerListWithId.TryGetValue(id, out player);

    public bool GetPlayerObjectOfId(string uniqueId, [NotNullWhen(true)] out SceneObject? playerObject) =>
        (playerObject = playerList.GetValueOrDefault(uniqueId)?.SceneObject) is not null;

    public bool GetPlayerObjectOfId(int id, [NotNullWhen(true)] out SceneObject? playerObject) =>
        (playerObject = playerListWithId.GetValueOrDefault(id)?.SceneObject) is not null;

    public void ResetAllData()
    {
        playerList.Clear();
        playerListWithId.Clear();
    }

    /// <summary>Finds the local player in the scene.</summary>
    /// <param name="takeOverScreen">Before the match has started, false only stores the player.</param>
    public void SetLocalPlayer(bool takeOverScreen)
    {
        if (Array.Find(Scene.FindAll<PlayerManager>(), player => player.playerId.IsLocalPlayer()) is not { } found)
            return;
        if (takeOverScreen || _isGameStartedOnce)
            LocalPlayer = found;
        else
            StoreLocalPlayer(found);
    }

    public void OnPlayerDied()
    {
        if (gameState != GameState.RoundCompleted)
            gameModeGameManager?.OnPlayerDied();
    }

    public void OnLocalPlayerDied() => gameModeGameManager?.OnLocalPlayerDied();

    /// <summary>This device is back in its room: every player's state is read from the room again.</summary>
    public void DeviceRejoined()
    {
        foreach (var player in playerList.Values.ToArray())
            player.playerDataPlayerManager.PlayerRejoined();
    }

    /// <summary>Stops all damage to every player.</summary>
    public void BadhaPlayerNuDamageBandhKaro()
    {
        foreach (var player in playerList.Values)
        {
            player.damageHandler.DisableTakeDamage();
            player.playerHealth.canDamagePlayer = false;
        }
    }

    /// <summary>Whatever follows the local player follows this one instead, while it is spectated.</summary>
    public static void AnnounceWatchedPlayer(Transform player) => localPlayerSet?.Invoke(player);

    private void StoreLocalPlayer(PlayerManager player)
    {
        localPlayer = player;
        localPlayerSet?.Invoke(player.Transform);
        localPlayerAvailable = true;
    }
}
