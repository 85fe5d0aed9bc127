/*
 * Checks that a tree of bounding boxes can be emptied and refilled without losing room, inventing
 * answers or breaking handles. Each test adds boxes along one axis, removes them through the
 * leaves that Add returned, and then queries the tree.
 */
using Flagstrife.Engine.Collisions.Geometry;

namespace Flagstrife.Engine.Tests.Collisions;

public sealed class AabbTreeTests
{
    [Fact]
    public void AnEmptiedTreeGivesBackItsRoomAndGoesOnAnswering()
    {
        var tree = new AabbTree<int>();
        var small = tree.Capacity;
        var leaves = Enumerable.Range(0, 2000).Select(i => tree.Add(i, BoxAt(i), layers: 1)).ToList();
        // A binary tree with 2000 leaves has 1999 inner nodes, 3999 in all.
        Assert.True(tree.Capacity >= 4000);

        // Removes the even leaves forwards and then the odd ones backwards, so the order does not
        // simply follow insertion.
        foreach (var leaf in leaves.Where((_, i) => i % 2 == 0).Concat(leaves.Where((_, i) => i % 2 == 1).Reverse()))
            tree.Remove(leaf);
        Assert.Equal(small, tree.Capacity);

        tree.Add(7, BoxAt(7), layers: 1);
        tree.Add(9, BoxAt(9), layers: 1);
        var found = new List<int>();
        tree.Query(BoxAt(7), mask: 1, found);
        Assert.Equal([7], found);
    }

    [Fact]
    public void ASmallTreeEmptiedAgainAndAgainAnswersOnlyForWhatItHoldsNow()
    {
        var tree = new AabbTree<int>();
        for (var round = 0; round < 3; round++)
        {
            // Values differ in each round, so a leftover from an earlier round would show in the
            // last query.
            var leaves = Enumerable.Range(0, 5).Select(i => tree.Add(round * 10 + i, BoxAt(i), layers: 1)).ToList();
            leaves.ForEach(tree.Remove);
        }
        tree.Add(99, BoxAt(2), layers: 1);

        var found = new List<int>();
        tree.Query(Aabb.Around(Vector3.Zero, new Vector3(1000f)), mask: 1, found);
        Assert.Equal([99], found);
    }

    [Fact]
    public void ATreeThatStillHoldsAnItemKeepsEveryLeafItGaveOut()
    {
        var tree = new AabbTree<int>();
        var leaves = Enumerable.Range(0, 100).Select(i => tree.Add(i, BoxAt(i), layers: 1)).ToList();
        leaves.Skip(1).ToList().ForEach(tree.Remove);

        // Removing 99 of 100 must not renumber or drop the leaf still in use.
        Assert.True(tree.Covers(leaves[0], BoxAt(0)));
        var found = new List<int>();
        tree.Query(Aabb.Around(Vector3.Zero, new Vector3(1000f)), mask: 1, found);
        Assert.Equal([0], found);
    }

    /// <summary>
    /// Centres are 3 apart and the boxes smaller than that, so neighbours do not touch.
    /// </summary>
    private static Aabb BoxAt(int i) => Aabb.Around(new Vector3(i * 3f, 0f, 0f), Vector3.One);
}
