using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Player.Body;

/// <summary>Who a player is. Once it has a name, it names the avatar's object and registers it with the match.</summary>
public sealed partial class PlayerId : Script, IPlayerIdParticipant
{
    private const string NoSocialId = "n";
    private const char ClashSuffix = '_';
    private const float RestartListenDelay = 2f;

    [Authored]
    public PlayerManager player;

    /// <summary>Set by the mode's team manager.</summary>
    public bool isRegisteredInTeam;
    public int preferableNoOfPlayersInTeam;

    /// <summary>Set by the room-property strategy at the first initialisation.</summary>
    public bool isInitializedOnce;

    /// <summary>Start-up is over. Registering and joining a team wait for it.</summary>
    public bool canNowInitialize;

    private string _playerName = "";
    private string _playerAvatarName = "";
    private string _fbId = "";
    private bool _isRegistering;

    /// <summary>The unique id under which the match last took this player.</summary>
    private string? _registeredAs;

    public event Action<string, Action<Texture>>? fbIdSet;
    public event Action? startInitialization;
    public event Action? initializeAgain;

    [Authored]
    public bool IsAI { get; set; }

    public PlayerIdMediator Mediator => field ??= new PlayerIdMediator(this);

    /// <summary>The player's number in the match, not the id of this component.</summary>
    public new int Id => Mediator.Id;

    /// <summary>The name followed by <see cref="Id"/>. The avatar's object bears it, and hits find their player by it.</summary>
    public string UniqueId { get; private set; } = "";

    /// <summary>0 until the player has a team; 1000 for a player without a side.</summary>
    public int TeamId { get; set; }

    public Color PlayerColor { get; set; }

    public Texture? ProfilePic { get; set; }

    /// <summary>Setting it tells every client.</summary>
    public string PlayerName
    {
        get => _playerName;
        set
        {
            TakeName(value);
            SendPlayerNameClientMethod(value);
        }
    }

    /// <inheritdoc cref="PlayerName"/>
    public string PlayerAvatarName
    {
        get => _playerAvatarName;
        set
        {
            _playerAvatarName = value;
            SendPlayerAvatarNameClientMethod(value);
        }
    }

    /// <summary>The social id, "n" for none. It never leaves this device.</summary>
    public string FbId
    {
        get => _fbId;
        set
        {
            _fbId = value;
            if (value != "")
                SetReceivedPlayerFbId(value);
        }
    }

    public bool IsLocalPlayer() => Mediator.IsLocalPlayer() && !player.isNetworkedAi;

    public void SendPlayerNameClientMethod(string name) => Mediator.SendPlayerNameClientMethod(name);

    public void SendPlayerAvatarNameClientMethod(string name) => Mediator.SendPlayerAvatarNameClientMethod(name);

    public void SetReceivedPlayerAvatarName(string name) => _playerAvatarName = name;

    public void SetReceivedPlayerFbId(string id)
    {
        _fbId = id;
        if (id is "" or NoSocialId)
            ProfilePic = UserProfileInfo.GuestPicture;
        else if (IsLocalPlayer())
            ProfilePic = UserProfileInfo.ProfilePicture;
    }

    public void SetReceivedPlayerName(string name)
    {
        NameObject(name);
        if (canNowInitialize)
            JoinMatch();
        else
            Routine.RunWhileAlive(SceneObject, WaitTillCanInitialize());
    }

    /// <summary>Renames a bot that is reused.</summary>
    public void ReSetPlayerSceneObjectName(string name)
    {
        NameObject(name);
        if (_registeredAs is not null && GameManager.instance.Exists())
            Register();
    }

    public void RegisterToGameManager()
    {
        SceneObject.Name = UniqueId;
        if (GameManager.instance.Exists())
            Register();
        else if (!_isRegistering)
            Routine.RunWhileAlive(SceneObject, GameManagerRegister());
    }

    public void UnRegisterFromGameManager()
    {
        if (_registeredAs is not null)
            GameManager.instance.OrNull()?.UnRegisterPlayer(_registeredAs);
        _registeredAs = null;
    }

    public void SendPlayerTeamId(int teamId)
    {
        player.playerDataPlayerManager.SendTeamId(teamId);
        Mediator.SendPlayerTeamId(teamId);
    }

    public void RpcSetReceivedPlayerTeamId(int teamId)
    {
        player.playerDataPlayerManager.SendTeamId(teamId);
        if (teamId != 0 && canNowInitialize && !isRegisteredInTeam)
            GameModeManager.Instance.PlayerJoinedTeam(teamId, player);
    }

    public void SetPreTeamId(int teamId) => TeamId = teamId;

    public void SetPreferablePlayers(int count) => preferableNoOfPlayersInTeam = count;

    /// <summary>Tells the others again what this player holds, as soon as a weapon is in hand.</summary>
    public IEnumerator<Wait> InitializeWeaponsAgain()
    {
        var weapons = player.weaponManager;
        while (weapons.weaponselector.isWeaponBeingChanged || weapons.currentWeapon is null)
            yield return Wait.Frames(5);
        weapons.SendCurrentWeaponName();
        weapons.SendFullHolsterDataToOthers();
    }

    public void OnFbIdSet(string id, Action<Texture> onPicture) => fbIdSet?.Invoke(id, onPicture);

    public void OnStartInitialization() => startInitialization?.Invoke();

    public void OnInitializeAgain() => initializeAgain?.Invoke();

    public void OnPlayerDied() => Enabled = false;

    public void OnPlayerSpawned() => Enabled = true;

    public void OnGameRestart() => Enabled = true;

    protected override void OnStart() => Routine.RunWhileAlive(SceneObject, StartMethodCoroutine());

    protected override void OnDestroy() => GameManager.gameRestart -= OnGameRestart;

    private IEnumerator<Wait> StartMethodCoroutine()
    {
        yield return Wait.Frames(2);
        canNowInitialize = true;
        yield return Wait.Seconds(RestartListenDelay);
        GameManager.gameRestart += OnGameRestart;
    }

    private IEnumerator<Wait> WaitTillCanInitialize()
    {
        yield return Wait.Until(() => canNowInitialize);
        JoinMatch();
    }

    private IEnumerator<Wait> GameManagerRegister()
    {
        _isRegistering = true;
        yield return Wait.Until(() => GameManager.instance.Exists());
        _isRegistering = false;
        Register();
    }

    /// <summary>A name that another client sent is never read as markup.</summary>
    private void TakeName(string name) => (_playerName, UniqueId) = (PlayerNames.Shown(name), $"{name}{Id}");

    private void NameObject(string name)
    {
        if (name != _playerName || UniqueId == "")
            TakeName(name);
        SceneObject.Name = UniqueId;
    }

    private void JoinMatch()
    {
        RegisterToGameManager();
        player.playerDataPlayerManager.SetReceivedPlayerName();
    }

    private void Register()
    {
        var match = GameManager.instance;

        // "abc1" with id 2 and "abc" with id 12 spell the same.
        while (match.playerList.TryGetValue(UniqueId, out var holder) && holder != player)
            UniqueId += ClashSuffix;
        SceneObject.Name = UniqueId;

        if (_registeredAs is not null && _registeredAs != UniqueId)
            match.ReRegisterPlayer(_registeredAs, UniqueId, player);
        else
            match.RegisterPlayer(UniqueId, player);
        _registeredAs = UniqueId;

        if (player.playerHealth.gameManagerAvailable)
            return;
        player.playerHealth.gameManagerAvailable = true;
        if (!IsLocalPlayer() && GameManager.gameState == GameState.Playing)
            player.damageHandler.EnableTakeDamage();
    }
}
