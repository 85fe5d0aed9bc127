using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Spawning;

namespace Flagstrife.Game.Player.Setup;

/// <summary>Names a player that has no network identity, and lets it switch weapons from the start.</summary>
public sealed class PlayerInitializer : Script
{
    [Authored]
    public PlayerManager player;

    protected override void OnCreate()
    {
        player.weaponManager.weaponselector.CanSwitch = true;
    }

    protected override void OnStart() =>
        player.playerId.PlayerName = player.IsAI
            ? PlayerSpawner.Instance.GetBotPlayerName(player.playerPrefabId == PlayerManager.MalePrefabId)
            : DataManager.Instance.Gamedata.playerName;
}
