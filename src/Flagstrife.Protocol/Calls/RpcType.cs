namespace Flagstrife.Protocol.Calls;

/// <summary>The groups of remote calls. A group is the code of the event that carries the call.</summary>
public static class RpcType
{
    public const byte PlayerRpc = 0;
    public const byte ManagerRpc = 1;
    public const byte CarRpc = 2;
    public const byte BikeRpc = 3;
    public const byte HelicopterRpc = 4;
    public const byte TankRpc = 5;
    public const byte OnlinePlayerListRpc = 6;
    public const byte PlayerSpawnRpc = 7;
    public const byte DroneRpc = 8;
    public const byte ToyCarRpc = 9;
    public const byte AirDropRpc = 10;

    /// <summary>The bombing zone.</summary>
    public const byte BZoneRpc = 11;

    /// <summary>The play area.</summary>
    public const byte RAreaRpc = 12;
    public const byte ChatRpc = 13;

    /// <summary>No group of numbered calls: the event that carries a <see cref="Procedure"/>.</summary>
    public const byte NamedProcedure = 200;

    /// <summary>The group in which a script's calls travel.</summary>
    public static byte Of(RpcScript script) =>
        script switch
        {
            <= RpcScript.BasicLauncherShooterNet => PlayerRpc,
            <= RpcScript.NetPlayerInstantiation => ManagerRpc,
            <= RpcScript.RccSnowMobileNet => CarRpc,
            RpcScript.RccBikeNet => BikeRpc,
            RpcScript.RccHelicopterNet => HelicopterRpc,
            RpcScript.RccTankNet => TankRpc,
            RpcScript.OnlinePlayerListPanel => OnlinePlayerListRpc,
            RpcScript.OnlinePlayerSpawner => PlayerSpawnRpc,
            RpcScript.DroneControllerNet or RpcScript.DroneManagerNet => DroneRpc,
            RpcScript.ToyCarControllerNet or RpcScript.ToyCarManagerNet => ToyCarRpc,
            RpcScript.AirDropObjectNet => AirDropRpc,
            RpcScript.BombingZoneNet => BZoneRpc,
            RpcScript.RestrictedAreaNet => RAreaRpc,
            RpcScript.NetChatPeer => ChatRpc,
            _ => NamedProcedure,
        };
}
