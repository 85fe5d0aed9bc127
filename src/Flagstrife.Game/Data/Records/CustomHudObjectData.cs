namespace Flagstrife.Game.Data.Records;

/// <summary>Where the player has put a HUD element, and how large and opaque.</summary>
public struct CustomHudObjectData
{
    public Vector3 anchorPosition;
    public Vector3 localScale;
    public float alpha;
}
