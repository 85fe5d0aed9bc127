using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Definitions;

/// <summary>The number of every layer. Cameras cull by these numbers, and 31 stays free: an unknown name lands on it.</summary>
public static class GameLayers
{
    /// <summary>Buildings and other ordinary solids.</summary>
    public const int Default = 0;

    /// <summary>Solids that can be seen through, such as glass and fences.</summary>
    public const int TransparentFX = 1;

    /// <summary>Volumes that no ray should find.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The sea and other water volumes.</summary>
    public const int Water = 4;

    public const int UI = 5;

    /// <summary>The local player's root, with its character controller.</summary>
    public const int Player = 8;

    /// <summary>Volumes that react to players, and what is held in the first-person view.</summary>
    public const int Trigger = 9;

    /// <summary>The map plane, drawn only by the minimap camera.</summary>
    public const int MiniMap = 10;

    /// <summary>Remote players and bots. Shots skip it: its capsules are wider than the body.</summary>
    public const int Body = 11;

    /// <summary>Terrain and landmarks, drawn out to the far clip distance.</summary>
    public const int FarScenery = 12;

    /// <summary>Small props, culled first.</summary>
    public const int NearScenery = 13;

    /// <summary>The hit zones of other players, for shots and aiming.</summary>
    public const int PlayerDetector = 14;

    /// <summary>The local player's hit zones.</summary>
    public const int LocalPlayerDetector = 15;

    /// <summary>The local player's trigger that finds items to pick up.</summary>
    public const int WeaponDetector = 16;

    /// <summary>Items and crates on the ground.</summary>
    public const int Crate = 17;

    /// <summary>A vehicle's physical body.</summary>
    public const int Vehicle = 18;

    /// <summary>A vehicle's visible hull, which is shot at and runs players over.</summary>
    public const int VehicleMesh = 19;

    /// <summary>Triggers that offer a seat to a player nearby.</summary>
    public const int VehicleDetector = 20;

    /// <summary>Rockets, arrows and thrown things.</summary>
    public const int Projectiles = 21;

    public const int DeadBody = 22;

    /// <summary>Shore volumes that end swimming.</summary>
    public const int WaterExit = 23;

    /// <summary>Clouds that block the sight of bots.</summary>
    public const int Smoke = 24;

    /// <summary>Solids that hide whatever stands behind them.</summary>
    public const int Occludee = 25;

    /// <summary>A bike's own colliders, which its wheel rays skip.</summary>
    public const int Bike = 26;

    /// <summary>Characters that the impact tester shoots past.</summary>
    public const int Char = 27;

    /// <summary>Models shown in menus, drawn only by their own camera.</summary>
    public const int Preview = 28;

    /// <summary>The sea's top, which only a hovercraft's wheels meet.</summary>
    public const int HoverWater = 29;

    /// <summary>A hovercraft's wheels, whose rays find the sea's top as well as the ground.</summary>
    public const int HoverWheel = 30;

    /// <summary>The mask of what the world is built from: what is stood on, and what stops bullets and cameras.</summary>
    public const int SceneryMask =
        1 << Default | 1 << TransparentFX | 1 << FarScenery | 1 << NearScenery | 1 << Occludee;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>Gives the engine the layers' names, and tells it which layers pass through each other.</summary>
    public static void Define()
    {
        Layers.Define(Default, nameof(Default));
        Layers.Define(TransparentFX, nameof(TransparentFX));
        Layers.Define(IgnoreRaycast, "Ignore Raycast");
        Layers.Define(Water, nameof(Water));
        Layers.Define(UI, nameof(UI));
        Layers.Define(Player, nameof(Player));
        Layers.Define(Trigger, nameof(Trigger));
        Layers.Define(MiniMap, nameof(MiniMap));
        Layers.Define(Body, nameof(Body));
        Layers.Define(FarScenery, nameof(FarScenery));
        Layers.Define(NearScenery, nameof(NearScenery));
        Layers.Define(PlayerDetector, nameof(PlayerDetector));
        Layers.Define(LocalPlayerDetector, nameof(LocalPlayerDetector));
        Layers.Define(WeaponDetector, nameof(WeaponDetector));
        Layers.Define(Crate, nameof(Crate));
        Layers.Define(Vehicle, nameof(Vehicle));
        Layers.Define(VehicleMesh, nameof(VehicleMesh));
        Layers.Define(VehicleDetector, nameof(VehicleDetector));
        Layers.Define(Projectiles, nameof(Projectiles));
        Layers.Define(DeadBody, nameof(DeadBody));
        Layers.Define(WaterExit, nameof(WaterExit));
        Layers.Define(Smoke, nameof(Smoke));
        Layers.Define(Occludee, nameof(Occludee));
        Layers.Define(Bike, nameof(Bike));
        Layers.Define(Char, nameof(Char));
        Layers.Define(Preview, nameof(Preview));
        Layers.Define(HoverWater, nameof(HoverWater));
        Layers.Define(HoverWheel, nameof(HoverWheel));

        DefineCollisions();
    }

    /// <summary>A pair listed here has neither contacts nor trigger events. Queries go by their own masks.</summary>
    private static void DefineCollisions()
    {
        foreach (var layer in Enumerable.Range(0, Layers.Count))
            PassThrough(layer, UI, MiniMap, Preview);

        foreach (var layer in Enumerable.Range(0, Layers.Count))
            if (layer != HoverWheel)
                PassThrough(HoverWater, layer);

        // The water's floor holds up swimmers only: a vehicle in deep water sinks through it to the bed.
        PassThrough(Water, Vehicle, VehicleMesh, Bike);

        // A player's own sensors travel inside its capsule.
        PassThrough(Player, LocalPlayerDetector, WeaponDetector);
        PassThrough(Body, PlayerDetector);
        PassThrough(
            WeaponDetector,
            LocalPlayerDetector,
            WeaponDetector,
            PlayerDetector,
            Trigger,
            VehicleDetector,
            WaterExit,
            Smoke
        );

        PassThrough(
            DeadBody,
            Player,
            Body,
            DeadBody,
            PlayerDetector,
            LocalPlayerDetector,
            WeaponDetector,
            Vehicle,
            VehicleMesh
        );
        PassThrough(Projectiles, Trigger, WeaponDetector, Crate, VehicleDetector, DeadBody, WaterExit, Smoke);

        // Projectiles start inside their owner's capsule, so they meet players by their hit zones alone.
        PassThrough(Projectiles, Player, Body, IgnoreRaycast, Projectiles);
    }

    private static void PassThrough(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
            Physics.IgnoreLayerCollision(layer, other);
    }
}
