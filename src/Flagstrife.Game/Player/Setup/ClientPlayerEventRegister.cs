namespace Flagstrife.Game.Player.Setup;

/// <summary>The subscriptions of a player that another client drives.</summary>
internal sealed class ClientPlayerEventRegister : IEventRegister
{
    public void RegisterEvent(EventRegister register) =>
        register.playerManager.playerRespawned += register.playerManager.miniMapItem.OnPlayerRespawn;
}
