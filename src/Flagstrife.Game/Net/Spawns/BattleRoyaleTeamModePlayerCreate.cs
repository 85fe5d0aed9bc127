/*
 * Counts bots against the whole room and delays the local player's first spawn order until the
 * item grid has called back.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Streaming;
using Flagstrife.Game.Data;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>Fills the room as a whole, and streams the waiting area in before the local player appears.</summary>
public sealed class BattleRoyaleTeamModePlayerCreate(NetPlayerInstantiation instantiator)
    : PlayerCreateStrategy(instantiator)
{
    protected override int? PreferredSquadSize => DataManager.Instance.GetPreferedPlayersInTeamForBattleRoyale();
    protected override int BotTeamValue => TeamIds.AllAgainstAll;

    /// <summary>
    /// The team id plays no part: a room of 40 whose members have 33 players between them needs 7.
    /// </summary>
    public override int NoOfAiRequiredForTeam(int teamId) =>
        RoomSize - NetworkManager.GetPlayerList().Sum(member => Instantiator.PlayersOf(member).Count());

    public override void LoadWaitingArea(Vector3 waitingAreaPos)
    {
        CameraBrain.mainCamera.OrNull()?.Transform.Position = waitingAreaPos;
        // The start routine waits for the flag this callback sets; until then it sends no spawn
        // order.
        ItemLoadGrid.StartLoad(AllowLocalPlayer);
    }
}
