using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Migrations;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Data;

// Settling the local record with the cloud copy after sign-in.
public sealed partial class DataManager
{
    // The retired balances as they were before this run converted them, for the one-time notice.
    public int c2Value;
    public int c3Value;
    public bool canCurrencyConverted;

    /// <summary>
    /// Merges a download. The cloud copy wins only over a local record that has never met it, as on a new device.
    /// </summary>
    /// <param name="downloaded">
    /// Null when the account has no copy yet. The local record itself stands for a download that failed.
    /// </param>
    public void SetGameData(GameData? downloaded)
    {
        if (downloaded is null)
        {
            WelcomeNewPlayer();
        }
        else
        {
            downloaded.TutorialStepId = GameData.TutorialFinishedStep;

            // After a failed download the local record stays unmarked, so the next launch can still adopt the copy.
            if (downloaded != Gamedata)
                ChooseRecord(downloaded);
            Routine.RunWhileAlive(SceneObject, HelmetRemoved());
        }

        if (Gamedata.FirstOpenDateTime == default)
        {
            Gamedata.FirstOpenDateTime = InternetTimeFetcher.GetCurrentDateTime();
            SaveGameData(compulsory: true);
        }

        UpdateAnalyticsDay();
        if (PlayGameServicesManager.Instance.Exists())
            PlayGameServicesManager.Instance.OnAddScoreToLeaderBorad(Gamedata.Victories);
        onlineDataFetchedAfterAuthentication = true;
    }

    /// <summary>Runs the save migrations, the first of which retired helmet cloths, once their helpers exist.</summary>
    public IEnumerator<Wait> HelmetRemoved()
    {
        while (!PlayGameServicesManager.Instance.Exists() || !ItemsRentTimeManager.Instance.Exists())
            yield return Wait.Frames(2);

        new SaveMigrations(this, ItemsRentTimeManager.Instance).Run(UpdateChecker.MissionRewardValidityInDays);
    }

    private void ChooseRecord(GameData downloaded)
    {
        if (!downloaded.loggedInOnce)
        {
            Gamedata.loggedInOnce = true;
            SaveGameData(compulsory: true);
            OnDataChanged();
        }
        else if (!Gamedata.loggedInOnce)
        {
            // The copy may come from a version with fewer weapons or cars, whose skins are looked up by id.
            downloaded.Initialize(isNew: false);
            _gamedata = downloaded;
            SaveGameData(compulsory: true);
        }
    }

    /// <summary>
    /// The account has no copy yet. That is also so for one who launched before and has not uploaded since, whose
    /// first launch stays where it was.
    /// </summary>
    private void WelcomeNewPlayer()
    {
        if (Gamedata.FirstOpenDateTime == default)
            Gamedata.FirstOpenDateTime = InternetTimeFetcher.GetCurrentDateTime();
        UpdateAnalyticsDay();
        AnalyticsLogger.LogClick(AnalyticsLogger.FirstTimeUniqueUseEventName);
        Gamedata.loggedInOnce = true;
        SaveGameData(compulsory: true);
        SettingsStore.SetInt(FirstTimePlayingKey, 1);
    }

    private void UpdateAnalyticsDay() =>
        AnalyticsLogger.day = (InternetTimeFetcher.GetCurrentDateTime() - Gamedata.FirstOpenDateTime).Days + 1;
}
