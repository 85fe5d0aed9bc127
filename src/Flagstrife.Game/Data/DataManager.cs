using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Data;

/// <summary>Owns the player's saved game for the whole run: loads it on first use, saves it on request.</summary>
public sealed partial class DataManager : Script
{
    private const float QualityReportDelay = 2f;

    private GameData? _gamedata;
    private bool _isDataSaving;

    /// <summary>The stored record could not be read, and no save may replace it until it has been moved aside.</summary>
    private bool _mustKeepStoredRecordAside;

    /// <summary>Raised with a name and the new int for the currencies, rent cards and match totals.</summary>
    public event Action<string, object>? propertyValueChanged;

    /// <summary>Made by the first scene and kept for the run.</summary>
    public static DataManager Instance { get; private set; }

    /// <summary>The record is being read or created, and must not be uploaded.</summary>
    public bool loadingDataFronDisk { get; private set; }

    public GameData Gamedata => _gamedata ?? LoadOrCreateRecord();

    public bool IsGameDataSaved => ExistsData(RecordKey);

    private static string RecordKey => CommonDataHolder.Instance.gameCommonData.gameDataString;

    /// <summary>Marks the cloud copy for upload. It never writes the save file.</summary>
    public static void AnnounceChange()
    {
        if (Instance.Exists())
            Instance.OnDataChanged();
    }

    public void OnDataChanged()
    {
        if (!loadingDataFronDisk && PlayGameServicesManager.Instance.Exists())
            PlayGameServicesManager.Instance.savedGamesManager?.OnDataValueChanged();
    }

    public void OnPropertyValueChanged(string propertyName, object value) =>
        propertyValueChanged?.Invoke(propertyName, value);

    /// <summary>Writes the record. During a match only a compulsory save does; the next one catches up.</summary>
    public void SaveGameData(bool compulsory = false)
    {
        if (_isDataSaving || (!compulsory && GameManager.Instance.Exists()))
            return;

        var record = Gamedata;
        _isDataSaving = true;
        try
        {
            if (_mustKeepStoredRecordAside && IsGameDataSaved && !SaveFile.TryKeepAside(RecordKey))
                return;
            _mustKeepStoredRecordAside = false;
            SaveData(SaveJson.Write(record), RecordKey);
        }
        finally
        {
            _isDataSaving = false;
        }
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        ResetRunState();
        if (!Application.IsDevelopmentBuild)
            isServerDebugMode = onStartButtonOfflineGamePlay = maroPlayerAmar = false;

        DynamicQualitySettings.maxQualitySelected = MaxQualitySelected;
        fullBodyClothIds.AddRange(
            PlayerClothTypeWiseId.Instance.GetClothIdsForCategory(ClothCategory.FullBodyCloth, isMale: true)
        );
        fullBodyClothIds.AddRange(
            PlayerClothTypeWiseId.Instance.GetClothIdsForCategory(ClothCategory.FullBodyCloth, isMale: false)
        );
        LoadSocialData();
    }

    protected override void OnStart()
    {
        isGuestUser = LoadData<bool>(GuestUserKey);
        CallLater(DynamicQualitySettings.InvokeMaxQualitySelected, QualityReportDelay);
    }

    private GameData LoadOrCreateRecord()
    {
        loadingDataFronDisk = true;
        try
        {
            // The slot is filled before reading, because setters announce and a listener may ask for the record.
            _gamedata = new GameData();
            if (SaveJson.TryFill(LoadData<string>(RecordKey), _gamedata))
            {
                _gamedata.Initialize(isNew: false);
                return _gamedata;
            }

            _mustKeepStoredRecordAside = IsGameDataSaved;
            _gamedata = new GameData();
            _gamedata.Initialize(isNew: true);
            ChooseDesktopDefaults();
            SelectAutomaticCloudRegion();
            SaveGameData(compulsory: true);
            return _gamedata;
        }
        finally
        {
            loadingDataFronDisk = false;
        }
    }
}
