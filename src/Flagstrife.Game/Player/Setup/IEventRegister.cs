namespace Flagstrife.Game.Player.Setup;

/// <summary>The subscriptions that only one kind of player has.</summary>
internal interface IEventRegister
{
    void RegisterEvent(EventRegister register);
}
