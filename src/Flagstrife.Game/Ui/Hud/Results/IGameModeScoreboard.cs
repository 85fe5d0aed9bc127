namespace Flagstrife.Game.Ui.Hud.Results;

/// <summary>What the results screen does differently in each mode.</summary>
public interface IGameModeScoreboard
{
    /// <summary>Writes the mode line and the rank line.</summary>
    void SetUserProfileInformations();

    /// <summary>"Check everything from here": counts a victory, fills the podium and leads on to the rewards.</summary>
    void AhiyaThiBadhuCheckKariLevu();

    int CalculateExperinceValue();

    int CalculateC1Reward();
}
