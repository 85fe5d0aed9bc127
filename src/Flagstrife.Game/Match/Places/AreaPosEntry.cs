using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Places;

/// <summary>Builds the polygon on its object from marker objects, once.</summary>
public sealed class AreaPosEntry : Component
{
    [Authored]
    public List<Transform> pos = [];

    [Authored]
    public bool canEntry;

    protected override void OnEnable()
    {
        if (!canEntry)
            return;
        canEntry = false;
        Require<PlacePolygon>().points = [.. pos.Select(marker => new Vector2(marker.Position.X, marker.Position.Z))];
    }
}
