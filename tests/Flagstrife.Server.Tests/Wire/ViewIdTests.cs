/*
 * Walks every index of every map object kind and checks that ForMapObject gives unique ids, which
 * IsMapObject maps back to the same kind and index.
 */
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Server.Tests.Wire;

public sealed class ViewIdTests
{
    [Fact]
    public void EachKindOfMapObjectHasItsOwnBlockBetweenTheScenesIdsAndTheMasters()
    {
        var ids = Enum.GetValues<MapObjectKind>()
            .SelectMany(kind => Enumerable.Range(0, ViewIds.CapacityOf(kind)).Select(i => (kind, i)))
            .ToList();
        var taken = new HashSet<int>();
        foreach (var (kind, index) in ids)
        {
            var id = ViewIds.ForMapObject(kind, index);
            // Add returns false for a number already seen, so an overlap between two kinds fails
            // here.
            Assert.True(taken.Add(id));
            Assert.InRange(id, ViewIds.ToyCarManager + 1, ViewIds.FirstAllocatedByMaster - 1);
            Assert.True(ViewIds.IsMapObject(id, out var foundKind, out var foundIndex));
            Assert.Equal((kind, index), (foundKind, foundIndex));
        }

        // Iceland places 115 vehicles.
        Assert.True(ViewIds.CapacityOf(MapObjectKind.Vehicle) >= 115);
        // Valid indices end at capacity - 1, so the capacity itself is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ViewIds.ForMapObject(MapObjectKind.Turret, ViewIds.CapacityOf(MapObjectKind.Turret))
        );
        Assert.False(ViewIds.IsMapObject(ViewIds.FirstAllocatedByMaster, out _, out _));
        Assert.False(ViewIds.IsMapObject(2 * ViewIds.PerActor + 150, out _, out _));
    }
}
