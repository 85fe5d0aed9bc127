using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Places;

/// <summary>The named places of a map. A place's number is its position in the list.</summary>
public sealed class AreaTesting : Component
{
    public const int NoPlace = -1;

    [Authored]
    public PlacePolygon[] myAreas = [];

    private static readonly SceneSlot<AreaTesting> InstanceSlot = new();

    public static AreaTesting? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The first place that holds the point, or <see cref="NoPlace"/>.</summary>
    public static int Index(Vector3 point)
    {
        var areas = Instance?.myAreas ?? [];
        for (var i = 0; i < areas.Length; i++)
        {
            if (areas[i].Contains(point))
                return i;
        }
        return NoPlace;
    }

    protected override void OnCreate() => Instance ??= this;
}
