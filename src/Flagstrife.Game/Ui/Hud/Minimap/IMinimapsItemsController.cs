using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>How close, in metres, an enemy must be for its shots or its steps to show on the minimap.</summary>
public interface IMinimapsItemsController
{
    int EnemyFireMinimapDistance();

    int FootStepMinimapDistance();
}

public sealed class BattleRoyaleMinimapsItemsController : IMinimapsItemsController
{
    public int EnemyFireMinimapDistance() => (int)UpdateChecker.EnemyMinimapDistance;

    public int FootStepMinimapDistance() => (int)UpdateChecker.FootStepMinimapDistance;
}

public sealed class ClassicShortMinimapsItemsController : IMinimapsItemsController
{
    public int EnemyFireMinimapDistance() => 30;

    public int FootStepMinimapDistance() => 20;
}

public sealed class FlagstrifeTeamModeMinimapsItemsController : IMinimapsItemsController
{
    public int EnemyFireMinimapDistance() => 20;

    public int FootStepMinimapDistance() => 10;
}
