namespace Flagstrife.Game.Data.Tuning;

/// <summary>Where a held consumable's model sits. The rotation is in Euler degrees.</summary>
public sealed class ItemsUiLocationData
{
    public string meshName = "";
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Vector3 offSet;
}
