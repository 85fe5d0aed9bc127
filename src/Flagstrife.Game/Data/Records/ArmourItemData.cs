namespace Flagstrife.Game.Data.Records;

/// <summary>An owned armour.</summary>
public struct ArmourItemData
{
    public ItemParameters armourParams;
}
