using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Every player for himself: nobody shares marks or shows on the map.</summary>
public class ClassicShortSingleModePlayerManager(PlayerManager player) : ClassicPlayerStrategy(player)
{
    protected override bool HasTeamMessages => false;

    public override void HuLocalPlayerNiTeamMaChu()
    {
        if (!playerManager.IsLocalPlayer())
            NameAsTeamMate();
    }
}

public sealed class ClassicShortSingleModePlayerManagerOffline(PlayerManager player)
    : ClassicShortSingleModePlayerManager(player)
{
    protected override bool IsOffline => true;
}
