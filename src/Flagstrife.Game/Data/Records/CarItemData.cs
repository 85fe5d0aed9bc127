namespace Flagstrife.Game.Data.Records;

/// <summary>An owned vehicle.</summary>
public struct CarItemData
{
    public ItemParameters carParams;
}
