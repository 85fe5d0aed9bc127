using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Keeps awake the streamed objects in a square around the camera, and those farther off that it looks at.</summary>
public sealed class ItemLoadGrid : Script
{
    private const float ConeDegrees = 60f;

    /// <summary>The corner with the smallest x and z.</summary>
    [Authored]
    public Vector3 LowestPoint;

    [Authored]
    public int SliceX = 10;

    [Authored]
    public int SliceZ = 10;

    [Authored]
    public float SizeX = 1f;

    [Authored]
    public float SizeZ = 1f;

    [Authored]
    public SceneCamera? Camera;

    /// <summary>The side of the square, less one cell.</summary>
    [Authored]
    public float AreaOfInterest = 500f;

    /// <summary>Row by row: <see cref="SliceZ"/> rows of <see cref="SliceX"/> cells.</summary>
    [Authored]
    public AssetLoadSystemCell[] Cells = [];

    /// <summary>The grid is dormant until this is set.</summary>
    [Authored]
    public bool startLoad;

    /// <summary>Whether any template has been streamed in on this map.</summary>
    public bool itemLoaded;

    private List<AssetLoadSystemCell> _wanted = [];
    private List<AssetLoadSystemCell> _wantedBefore = [];
    private Action? _onLoad;

    private static readonly SceneSlot<ItemLoadGrid> MeSlot = new();

    public static ItemLoadGrid? me
    {
        get => MeSlot.Value;
        private set => MeSlot.Value = value;
    }

    /// <summary>What every streamed object tests itself against; null while dormant.</summary>
    public StreamingView? View { get; private set; }

    /// <summary>Starts streaming, and calls back once a template has been streamed in. With no grid there is nothing to wait for.</summary>
    public static void StartLoad(Action onLoad)
    {
        if (me is { } grid)
            (grid._onLoad, grid.startLoad) = (onLoad, true);
        else
            onLoad();
    }

    public AssetLoadSystemCell CellAt(Vector3 point) => Cells[RowOf(point.Z) * SliceX + ColumnOf(point.X)];

    protected override void OnCreate() => me = this;

    protected override void OnFrame()
    {
        if (!startLoad || !Camera.Exists())
            return;
        if (itemLoaded && _onLoad is { } onLoad)
        {
            _onLoad = null;
            onLoad();
        }

        // Every cell begins shown.
        if (View is null)
            _wanted.AddRange(Cells);
        // The screen may show another camera than this one, such as the drop aircraft's while this one waits.
        var view = StreamingView.Of(SceneCamera.Shown ?? Camera);
        View = view;
        (_wantedBefore, _wanted) = (_wanted, _wantedBefore);
        _wanted.Clear();
        Want(view, (AreaOfInterest + SizeX) / 2f, float.PositiveInfinity);
        Want(view, view.Scale * AreaOfInterest + SizeX / 2f, ConeDegrees / view.Scale);
        foreach (var cell in _wantedBefore)
        {
            if (cell.WantedFrame != Clock.Frame)
                cell.Hide();
        }
    }

    private void Want(in StreamingView view, float halfSide, float withinDegrees)
    {
        for (var z = RowOf(view.Point.Z - halfSide); z <= RowOf(view.Point.Z + halfSide); z++)
        for (var x = ColumnOf(view.Point.X - halfSide); x <= ColumnOf(view.Point.X + halfSide); x++)
        {
            var cell = Cells[z * SliceX + x];
            if (cell.WantedFrame == Clock.Frame || view.AngleTo(cell.Position) >= withinDegrees)
                continue;
            cell.WantedFrame = Clock.Frame;
            cell.Show();
            _wanted.Add(cell);
        }
    }

    private int ColumnOf(float x) => IndexOf((x - LowestPoint.X) / SizeX, SliceX);

    private int RowOf(float z) => IndexOf((z - LowestPoint.Z) / SizeZ, SliceZ);

    private static int IndexOf(float quotient, int count) =>
        float.IsFinite(quotient) ? Math.Clamp((int)quotient, 0, count - 1) : 0;
}
