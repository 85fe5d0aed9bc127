/*
 * Checks the avatar's colliders in the physics scene: which zone a shot meets, when shots pass
 * through, and what the sensors touch. ZoneAt fires a ray at the spawned avatar and turns the tag
 * of the collider it hits into a zone number. Contacts is put on a sensor to record the triggers
 * it enters.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Tests.Player.Body;

public sealed class HitZoneTests : BodyTest
{
    /// <summary>
    /// The misses lie close to the hits: at a height of 0.3 the ray meets a leg at x = -0.095 but
    /// passes between the legs at x = 0, and at head height 0.2 to the side is already air.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.65f, AccessoryInformation.Head)]
    [InlineData(0.15f, 1.3f, AccessoryInformation.OrdinaryPart)]
    [InlineData(0f, 1f, AccessoryInformation.OrdinaryPart)]
    [InlineData(-0.095f, 0.3f, AccessoryInformation.OrdinaryPart)]
    [InlineData(0.2f, 1.65f, null)]
    [InlineData(0f, 1.82f, null)]
    [InlineData(0f, 0.3f, null)]
    public void AShotMeetsTheBodyAndNotTheAirAroundIt(float x, float y, int? zone)
    {
        Spawn();
        Assert.Equal(zone, ZoneAt(x, y));
    }

    [Fact]
    public void ABodyOutOfPlayStopsNoBullets()
    {
        var player = Spawn();
        player.DisableCollision();
        Assert.Null(ZoneAt(0f, 1.65f));
        player.EnableCollision();
        // Switching the object off and on must not undo EnableCollision.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        Assert.Equal(AccessoryInformation.Head, ZoneAt(0f, 1.65f));
    }

    [Theory]
    [InlineData("PickupDetector", GameLayers.Crate)]
    [InlineData("GroundDetector", GameLayers.Default)]
    [InlineData("CollisionDetector", GameLayers.WaterExit)]
    public void ASensorMeetsTheStillThingsThatItIsCarriedTo(string sensor, int layer)
    {
        var thing = new SceneObject("Thing") { Layer = layer };
        thing.Transform.Position = new Vector3(20f, 0f, 0f);
        // Only the thing on the default layer is solid; the others are triggers, so a sensor has
        // to notice both kinds.
        thing.Add<BoxCollider>().IsTrigger = layer != GameLayers.Default;
        var player = Spawn();
        // The recorder goes on before the move, so that the first contact is not missed.
        var contacts = player.Transform.Find(sensor)!.SceneObject.Add<Contacts>();

        player.Transform.Position = thing.Transform.Position + new Vector3(0f, 0.45f, 0f);
        StepSeconds(0.1f);

        Assert.Contains(thing, contacts.Met);
    }

    /// <summary>
    /// The ray runs from z = 5 to z = -5 and sees only the local player's detector layer. Null
    /// means that it met nothing there.
    /// </summary>
    private static int? ZoneAt(float x, float y) =>
        Physics.Raycast(
            new Vector3(x, y, 5f),
            -Vector3.UnitZ,
            out var hit,
            10f,
            GameLayers.Mask(GameLayers.LocalPlayerDetector)
        )
            ? AccessoryInformation.GetAccesoryNo(hit.Collider.Tag)
            : null;

    private sealed class Contacts : Script
    {
        public List<SceneObject> Met { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Met.Add(other.SceneObject);
    }
}
