using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>One level of detail of a streamed object.</summary>
[Authored]
public sealed class LOAD
{
    private const float ZoomThreshold = 1.2f;
    private const float KeepDegrees = 50f;
    private const float LoadDegrees = 40f;

    [Authored]
    public AssetLoadBehaviour ConfigureAsset = null!;

    [Authored]
    public Vector3 point;

    /// <summary>The square of the distance within which it always shows.</summary>
    [Authored]
    public float sqrDistance;

    [Authored]
    public float Radius;

    /// <summary>The smaller it is, the farther a scope brings the object in.</summary>
    [Authored]
    public float MinimumSize = 0.5f;

    public bool IsFixedVisible(in StreamingView view) =>
        Vector3.DistanceSquared(point, view.Point) < sqrDistance * view.Reach * view.Reach;

    /// <summary>What is loaded gets a wider cone, so that it does not flicker at the edge.</summary>
    public bool IsVisible(in StreamingView view, bool isLoaded) =>
        IsFixedVisible(view)
        || (
            view.Scale > ZoomThreshold
            && Vector3.Distance(point, view.Point) < GetDistance(view.Scale) * view.Reach
            && view.AngleTo(point) < (isLoaded ? KeepDegrees : LoadDegrees) / view.Scale
        );

    public float GetDistance(float scale) => Radius + Radius * scale / MinimumSize;
}
