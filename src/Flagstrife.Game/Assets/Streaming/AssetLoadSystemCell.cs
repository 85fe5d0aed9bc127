using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>The streamed objects of one square of the map. Hidden, they cost nothing.</summary>
[Authored]
public sealed class AssetLoadSystemCell
{
    [Authored]
    public List<AssetLoadSystem> AssetLoadSystems = [];

    /// <summary>The point that the view cone tests.</summary>
    [Authored]
    public Vector3 Position;

    public bool IsShowing { get; private set; } = true;

    /// <summary>The last frame in which the grid wanted it.</summary>
    internal int WantedFrame { get; set; } = -1;

    public void Show()
    {
        if (IsShowing)
            return;
        IsShowing = true;
        foreach (var unit in AssetLoadSystems)
            unit.Show();
    }

    public void Hide()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        foreach (var unit in AssetLoadSystems)
            unit.Hide();
    }
}
