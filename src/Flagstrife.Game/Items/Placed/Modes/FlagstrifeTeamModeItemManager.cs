namespace Flagstrife.Game.Items.Placed.Modes;

/// <summary>There is enough for everybody, so nobody asks the master.</summary>
public sealed class FlagstrifeTeamModeItemManager(ItemManager manager) : ItemStrategy(manager)
{
    protected override float? RespawnSeconds => 5f;

    public override bool AsksMaster => false;
}
