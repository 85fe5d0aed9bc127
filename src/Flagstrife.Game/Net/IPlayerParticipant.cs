namespace Flagstrife.Game.Net;

/// <summary>A part of a player that takes part in replication: its logic, or its network twin.</summary>
public interface IPlayerParticipant
{
    /// <summary>The player is a bot whose brain runs on this device.</summary>
    bool IsAI { get; set; }

    bool IsLocalPlayer();
}
