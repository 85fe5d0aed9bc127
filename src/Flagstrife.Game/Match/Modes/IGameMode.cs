namespace Flagstrife.Game.Match.Modes;

/// <summary>The tuning values of a mode. Distances are in metres.</summary>
public interface IGameMode
{
    /// <summary>In minutes.</summary>
    int RoundTime { get; set; }

    int NoOfLifes { get; set; }

    float AiStoppingDistance { get; set; }

    float AiPlayerDetectDistance { get; set; }

    float SpawnRadius { get; set; }

    List<int> GetGameStartPrimaryWeaponIds(bool isAi);

    List<int> GetGameStartSecondaryWeaponIds(bool isAi);
}
