using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Cloud;
using Flagstrife.Game.Data.Storage;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Services;

/// <summary>Signs the player in to the backend, and keeps the cloud save and the leaderboard up to date.</summary>
public sealed class PlayGameServicesManager : Script, ISavedGameService
{
    private static PlayGameServicesManager? _instance;

    /// <summary>This object's own, when unset.</summary>
    [Authored]
    public SavedGamesManager? savedGamesManager;

    /// <summary>The attempt to take the cloud copy has ended, well or not.</summary>
    public bool dataLoadedFromNetwork;

    private bool _isSigningIn;

    public static PlayGameServicesManager? Instance => _instance.OrNull();

    public bool isUserAuthorized { get; private set; }

    public void AuthenticateIfNotAuthenticated()
    {
        if (isUserAuthorized || _isSigningIn)
            return;
        _isSigningIn = true;
        Backend.Call(client => client.SignIn(CredentialsFor(client)), OnSignedIn, OnSignInFailed);
    }

    public void CallSetGameData() => DataManager.Instance.SetGameData(DataManager.Instance.Gamedata);

    /// <summary>Uploads the saved game if that is allowed now. A refused request is not queued.</summary>
    public void SynchronizeDataToServer()
    {
        if (isUserAuthorized)
            savedGamesManager?.Upload();
    }

    public void OnAddScoreToLeaderBorad(int score)
    {
        if (isUserAuthorized)
            Backend.Call(client => client.ReportVictories(new(DataManager.Instance.Gamedata.playerName, score)));
    }

    public void OnShowLeaderBoard() =>
        Backend.Call(
            async client => (Leaders: await client.FetchLeaderboard(), Own: await client.FetchRank()),
            board => UiReferences.LeaderboardPanel?.Show(board.Leaders, board.Own.Place),
            Backend.Warn + (Action<Exception>)(_ => StartGameUI.Instance.ShowInternetPopup())
        );

    // An account has one saved game, which always exists, so opening it takes no request.
    void ISavedGameService.Open(string name, Action<SavedGameHandle?> answer) =>
        MainThread.Post(() => answer(new SavedGameHandle(name)));

    void ISavedGameService.Read(SavedGameHandle game, Action<byte[]?> answer) =>
        Backend.Call<byte[]>(
            client => client.ReadSave(),
            answer,
            Backend.Warn + (Action<Exception>)(_ => answer(null))
        );

    void ISavedGameService.Commit(
        SavedGameHandle game,
        byte[] content,
        TimeSpan playedTime,
        string description,
        Action<bool> answer
    ) =>
        Backend.Call(
            client => client.WriteSave(content),
            () => answer(true),
            Backend.Warn + (Action<Exception>)(_ => answer(false))
        );

    void ISavedGameService.Delete(SavedGameHandle game) => Backend.Call(client => client.DeleteSave());

    protected override void OnCreate()
    {
        if (!Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true))
            return;
        savedGamesManager ??= Get<SavedGamesManager>();
        savedGamesManager?.Service = this;
    }

    /// <summary>Each server gets an identity of its own, so that none can pose as the player on another.</summary>
    private static PlayerCredentials CredentialsFor(BackendClient client)
    {
        var key = $"account-{(Backend.IsEmbedded ? "embedded" : client.Address.Authority)}";
        if (DataManager.Instance.LoadData<string>(key)?.Split(':') is [var id, var secret])
            return new PlayerCredentials(id, secret);

        if (DataManager.Instance.ExistsData(key))
            SaveFile.TryKeepAside(key);
        var created = PlayerCredentials.Create();
        DataManager.Instance.SaveData($"{created.PlayerId}:{created.Secret}", key);
        return created;
    }

    private void OnSignedIn()
    {
        (_isSigningIn, isUserAuthorized) = (false, true);
        savedGamesManager?.Download();
        UiReferences.PlayGameServiceErrorPopup?.DisableInUI();
        DataManager.Instance.playerGoogleUserId = Backend.Client!.PlayerId!;
        DataManager.Instance.SaveGoogleUserId();
    }

    private void OnSignInFailed(Exception failure)
    {
        Backend.Warn(failure);
        (_isSigningIn, dataLoadedFromNetwork) = (false, true);
        // Too many sign-ins from one address: new players, or a flood of requests.
        UiReferences.PlayGameServiceErrorPopup?.OpenPopup(
            (failure as HttpRequestException)?.StatusCode == System.Net.HttpStatusCode.TooManyRequests
                ? "shell.sign-in-too-many"
                : null
        );
    }
}
