/*
 * Places a few transforms in the grid detectors and records the indices they report through the in
 * and out callbacks. The first test sets and then moves a watcher over still objects, while the
 * second moves an object and steps the dynamic detector.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Proximity;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

public sealed class GridBasedDetectorTests : EngineTest
{
    private readonly List<int> _in = [],
        _out = [];

    [Fact]
    public void SortsByRadiusAndHeightAndSendsOutCellsLeftBehind()
    {
        var watcher = At(0, 0, 0);
        using var grid = new GridBasedDetector(
            [At(40, 0, 0), At(41, 0, 0), At(-5, 4.5f, 0), At(300, 0, 0)],
            (50, 50),
            _in.Add,
            _out.Add,
            40,
            false,
            false,
            2f,
            true,
            4f
        );
        grid.SetWatcher(watcher);
        // Index 0 is exactly 40 away and counts as in. Index 1 at 41 and index 2 at height 4.5 are
        // reported out, while index 3 at 300 gets no report.
        Assert.Equal([0], _in);
        Assert.Equal([1, 2], _out);

        _out.Clear();
        watcher.Position = new Vector3(300, 0, 0);
        grid.UpdateWatch();
        // Only _out was cleared, so _in still begins with the 0 from the first sorting.
        Assert.Equal([0, 3], _in);
        Assert.Equal([0, 1, 2], _out);
    }

    [Fact]
    public void FollowsMovingObjectsAndReportsOneAFrame()
    {
        var car = At(500, 0, 0);
        using var grid = new GridBasedDetectorDynamic(
            [At(1, 0, 0), car],
            (50, 50),
            _in.Add,
            _out.Add,
            2f,
            40,
            true,
            false
        );
        grid.TransformDynamic(car, true);
        car.Position = Vector3.One;
        grid.SetWatcher(At(0, 0, 0));
        // Setting the watcher reports nothing by itself. Both objects are near, yet each Update
        // adds just one index.
        Assert.Empty(_in);
        grid.Update();
        Assert.Equal([0], _in);
        grid.Update();
        Assert.Equal([0, 1], _in);
    }

    private static Transform At(float x, float y, float z)
    {
        var transform = new SceneObject("Watched").Transform;
        transform.Position = new Vector3(x, y, z);
        return transform;
    }
}
