/*
 * Checks how a Template is copied into the scene and how transforms keep their world pose. The
 * first test builds a template whose Holder refers to objects inside and outside its tree, then
 * looks at where the references of a spawned copy lead. The second records positions from a
 * Probe's hooks to show when they first run, and the third moves an object under scaled parents.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Scenes;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesWhatLiesOutside()
    {
        var outside = new SceneObject("outside");
        var template = new Template(
            "root",
            root =>
            {
                var child = root.AddChild("child");
                var holder = root.Add<Holder>();
                holder.parts = [child.Transform, outside.Transform];
                holder.slot = new Slot { Pair = (child, 3) };
                // Both handlers are tied to the template, one through its target and the other
                // through the captured child. In the copy they must act on the copy's own holder
                // and child.
                holder.handlers = holder.Count;
                holder.handlers += () => child.SetActive(false);
                // Calls is not marked Authored, so the copy starts from 0 and its one call gives
                // 1, not 8.
                holder.Calls = 7;
            }
        );

        var copy = template.Spawn().Require<Holder>();
        copy.handlers();

        var copiedChild = copy.Transform.Find("child")!;
        Assert.Equal([copiedChild, outside.Transform], copy.parts);
        Assert.Equal((copiedChild.SceneObject, 3), copy.slot.Pair);
        Assert.Equal(1, copy.Calls);
        Assert.False(copiedChild.SceneObject.ActiveSelf);
        Assert.True(template.Root.Transform.Find("child")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATemplateRunsNoHooksAndItsCopyIsPosedBeforeTheFirst()
    {
        var seen = new Queue<Vector3>();
        var template = new Template(
            "a",
            root => root.Add<Probe>().react = (probe, _) => seen.Enqueue(probe.Transform.Position)
        );
        _ = template.Root;
        Step();
        Assert.Empty(seen);
        Assert.Null(Scene.Find<Probe>(includeInactive: true));

        template.Spawn(Vector3.One, Quaternion.Identity);
        // Create and enable both run within Spawn and already see the given position. Start would
        // need a Step, so there are just two entries.
        Assert.Equal([Vector3.One, Vector3.One], seen);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseEvenUnderAParentScaledToNothing()
    {
        var parent = new SceneObject("parent").Transform;
        parent.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(10, 90, 30));
        parent.LocalScale = new Vector3(2, 1, 4);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(5, 5, 5);

        child.SetParent(parent);
        Assert.True(Vector3.Distance(child.Position, new Vector3(5, 5, 5)) < 1e-4f);
        Assert.True(Quaternion.Angle(child.Rotation, Quaternion.Identity) < 0.01f);

        parent.LocalScale = Vector3.Zero;
        // With a scale of zero no local position can give this world position, and plain division
        // would yield infinity or NaN.
        child.Position = Vector3.One;
        Assert.True(child.LocalPosition.IsAllFinite);
    }

    [Authored]
    private sealed class Slot
    {
        public (SceneObject Item, int Count) Pair { get; init; }
    }

    private sealed class Holder : Script
    {
        [Authored]
        public List<Transform> parts;

        [Authored]
        public Slot slot;

        [Authored]
        public Action handlers;

        public int Calls { get; set; }

        public void Count() => Calls++;
    }
}
