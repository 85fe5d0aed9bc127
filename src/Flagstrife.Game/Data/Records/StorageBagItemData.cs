namespace Flagstrife.Game.Data.Records;

/// <summary>An owned bag.</summary>
public struct StorageBagItemData
{
    public ItemParameters storageBagParams;
}
