namespace Flagstrife.Game.Core.Definitions;

/// <summary>Every tag that scene objects carry. Tags are case-sensitive.</summary>
public static class GameTags
{
    // What an object is
    public const string Player = "Player";
    public const string PlayerBody = "PlayerBody";
    public const string Target = "Target";
    public const string Armour = "Armour";
    public const string Head = "head";
    public const string Shield = "Shield";
    public const string Enemy = "Enemy";
    public const string Items = "Items";
    public const string Explosion = "explosion";
    public const string Item = "crate";
    public const string Melee = "melee";
    public const string Bike = "Bike";
    public const string Car = "Car";
    public const string Helicopter = "Helicopter";
    public const string Tank = "Tank";
    public const string DummyPlayer = "dummyplayer";
    public const string NoFireEffect = "noFireEffect";
    public const string EnemyDrone = "Enemy_Drone";

    /// <summary>A collider on a direct child of a vehicle, which sinks the vehicle when it enters the sea.</summary>
    public const string VehicleWaterLimit = "vehiclewaterlimit";

    // What a surface is made of, for footsteps and impacts. Players cannot vault the "NoClimb" ones.
    public const string Wood = "wood";
    public const string WoodNoClimb = "woodnoclimb";
    public const string Metal = "metal";
    public const string MetalNoClimb = "metalnoclimb";
    public const string Stone = "stone";
    public const string RedWall = "redWall";
    public const string GreyWall = "greyWall";
    public const string GreyWallNoClimb = "greyWallnoclimb";
    public const string Terrain = "terrain";
    public const string Water = "water";
    public const string Fabric = "fabric";
    public const string Glass = "glass";
    public const string Plastic = "plastic";
    public const string Snow = "snow";
    public const string Road = "road";
}
