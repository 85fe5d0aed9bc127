/*
 * Gives the collision tests their scenery and a listener for physics hooks. Place puts a component
 * on a scene object of its own, and the box and terrain helpers go through it; Floor and Ramp are
 * boxes with their position worked out from the face that matters. Witness is added to an object
 * under test, and what it has recorded is compared after some steps.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Collisions;

/// <summary>Builds scenery for tests of physics and navigation.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static T Place<T>(Vector3 position, Action<T>? configure = null)
        where T : Component, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        // The holder is moved before the component is added, so the component does not start out
        // at the origin.
        holder.Transform.Position = position;
        return holder.Add(configure);
    }

    protected static BoxCollider Box(Vector3 centre, Vector3 size, Vector3 angles = default)
    {
        var box = Place<BoxCollider>(centre, box => box.Size = size);
        box.Transform.Angles = angles;
        return box;
    }

    /// <summary>A slab whose top is at height 0.</summary>
    protected static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(200, 1, 200));

    /// <summary>A plank whose upper face climbs along +z from <paramref name="foot"/>.</summary>
    protected static BoxCollider Ramp(Vector3 foot, float degrees, float rise, float width = 4f)
    {
        // The rise is the side opposite the angle, so the length is rise / sin: a rise of 2 at 40°
        // needs a plank of 3.11 m.
        var length = rise / MathF.Sin(float.DegreesToRadians(degrees));
        var tilt = new Vector3(-degrees, 0, 0);
        // The offset runs half the length up the slope and half the 0.2 m thickness below it. This
        // puts the middle of the upper face's lower edge exactly on the foot. The negative pitch
        // is what raises the +z end.
        return Box(foot + Quaternion.Euler(tilt) * new Vector3(0, -0.1f, length / 2), new(width, 0.2f, length), tilt);
    }

    /// <summary>A square of ground with 2 m cells, starting at a corner; heights are given by world x and z.</summary>
    protected static TerrainCollider Terrain(Func<float, float, float> height, float corner = -100f, int cells = 100)
    {
        // A row of cells has one more corner than cells, so 100 cells need 101 × 101 heights. They
        // are stored row by row with x running fastest: index 102 is column 1, row 1, which is 2 m
        // from the corner both ways.
        var columns = cells + 1;
        var heights = new float[columns * columns];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = height(corner + i % columns * 2f, corner + i / columns * 2f);

        // The holder stays at height 0, so the stored heights are world heights too.
        return Place<TerrainCollider>(
            new(corner, 0, corner),
            terrain => terrain.Data = new TerrainData(heights, columns, 2f)
        );
    }

    /// <summary>
    /// Stays between -7 and 7, with slopes of at most 0.56, or about 29°.
    /// </summary>
    protected static float Hills(float x, float z) => 4f * MathF.Sin(x * 0.1f) + 3f * MathF.Cos(z * 0.13f);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Writes down the physics hooks that it gets.</summary>
    protected sealed class Witness : Script
    {
        /// <summary>
        /// Keeps the order of events, so a test can compare the whole list and notice a repeated or
        /// missing one. Stays are counted apart because their number depends on the time spent
        /// inside.
        /// </summary>
        public List<string> Heard { get; } = [];
        public int Stays { get; private set; }
        public Collision LastCollision { get; private set; }
        public ControllerHit LastHit { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");

        protected override void OnCollisionEnter(Collision collision)
        {
            Heard.Add("hit");
            LastCollision = collision;
        }

        protected override void OnCollisionExit(Collision collision) => Heard.Add("part");

        protected override void OnControllerHit(ControllerHit hit) => LastHit = hit;
    }
}
