using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Zones;

namespace Flagstrife.Game.Match.Modes;

/// <summary>A mode's tuning values, with no team rules and no start weapons.</summary>
public class GameModeCommonBehaviour : IGameMode
{
    public const int DefaultRoundMinutes = 10;
    public const int DefaultLives = 3;
    public const float DefaultAiStoppingDistance = 6f;
    public const float DefaultAiDetectDistance = 50f;
    public const float DefaultSpawnRadius = 700f;

    protected const float WideSpawnRadius = 1200f;
    protected const float ClassicAiStoppingDistance = 10f;

    private readonly List<int> _primaryWeaponIds = [];
    private readonly List<int> _secondaryWeaponIds = [];

    public virtual int RoundTime { get; set; }

    public virtual int NoOfLifes { get; set; }

    public virtual float AiStoppingDistance { get; set; }

    public virtual float AiPlayerDetectDistance { get; set; }

    public virtual float SpawnRadius { get; set; }

    /// <summary>The spawn radius of modes that follow the shrinking play area.</summary>
    protected static float PlayAreaSpawnRadius =>
        RestrictedArea.Instance.Exists() ? RestrictedArea.Instance.SpawnRadius : WideSpawnRadius;

    /// <summary>The list is reused by the next call.</summary>
    public virtual List<int> GetGameStartPrimaryWeaponIds(bool isAi) => Emptied(_primaryWeaponIds);

    /// <summary>The list is reused by the next call.</summary>
    public virtual List<int> GetGameStartSecondaryWeaponIds(bool isAi) => Emptied(_secondaryWeaponIds);

    private static List<int> Emptied(List<int> list)
    {
        list.Clear();
        return list;
    }
}
