namespace Flagstrife.Protocol.Calls;

/// <summary>The script index of every class that receives remote calls. A member has the name of its class.</summary>
public enum RpcScript : byte
{
    PlayerManagerNet,
    PlayerHealthNet,
    PlayerIdNet,
    PlayerConfigNet,
    TransformSyncNet,
    GamePlayEventSyncNet,
    WeaponManagerNet,
    BasicLauncherShooterNet,
    GameManagerNet,
    DroppedItemManagerNet,
    ItemManagerNet,
    AirDropManagerNet,
    NetPlayerInstantiation,
    RccCarNet,
    RccHoverCraftNet,
    RccSnowMobileNet,
    RccBikeNet,
    RccHelicopterNet,
    RccTankNet,
    OnlinePlayerListPanel,
    OnlinePlayerSpawner,
    DroneControllerNet,
    DroneManagerNet,
    ToyCarControllerNet,
    ToyCarManagerNet,
    AirDropObjectNet,
    BombingZoneNet,
    RestrictedAreaNet,
    NetChatPeer,

    /// <summary>The view itself, whose methods are the <see cref="Procedure"/>s.</summary>
    NetworkView,

    /// <summary>A class that is not in this list. It is never called.</summary>
    None = 255,
}
