/*
 * Keeps a player's gear in the room properties of the member who owns it, and rebuilds the player
 * from them elsewhere. The Send members for gear store a value and mark it as heard live; those
 * for team, kills, lives and grenade only mark it. SetReceivedPlayerName, which is called
 * repeatedly, initializes a local player or bot the first time and writes out its gear on later
 * calls, then lets the subclass apply stored values through GetRoomPropertyData. While
 * SetRequiredObject has not named a member who can be found, reads yield nothing and writes are
 * dropped.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>
/// Mirrors a player into the properties of the member who owns it. The owner writes; everyone else reads, but skips a
/// value that has arrived live since the last read.
/// </summary>
public abstract class RoomPlayerData(PlayerManager player) : IPlayerDataPlayerManager
{
    private const char FieldSeparator = ':';
    private const int Unset = -1;
    private const float RespawnCheckDelay = 3f;
    private const float RespawnCheckInterval = 1f;

    /// <summary>
    /// Stored copies of these may be older than what the player already has. The set is emptied
    /// only after a restore pass has run, so the next pass reads them again.
    /// </summary>
    private readonly HashSet<StoredValue> _heardLive = [];
    private int _ownerActor;
    private int _weaponId = Unset;
    private string _weaponData = "";

    /// <summary>The room keys of this player's values, made once for the player's id: they are read many times a second.</summary>
    private readonly string?[] _keys = new string?[(int)StoredValue.DeathCrate + 1];
    /// <summary>
    /// The id for which _keys was filled. KeyOf empties the cache when the player's id differs, so
    /// no key of a former id is used.
    /// </summary>
    private int _keysOf = Unset;
    private int _respawnCheck;

    public PlayerManager playerManager => player;
    public int TeamId => TryRead(StoredValue.Team, out int team) ? team : TeamIds.None;
    public int WeaponId => TryRead(StoredValue.WeaponId, out int weapon) ? weapon : Unset;

    protected bool IsRemoteHuman => !player.IsLocalOrBot;

    /// <summary>The last landing state, in a mode that stores it.</summary>
    protected virtual int? LandingState => null;

    private RoomPlayer? Holder => Online.Room?.GetPlayer(_ownerActor);
    /// <summary>
    /// Null when the holder, the key or an int value is missing. Null is neither 0 nor 1, so
    /// RespawnCheck goes on waiting and RejoinCheck leaves the health alone.
    /// </summary>
    private int? AliveFlag => Holder?.Properties.GetValueOrDefault(PlayerKeys.Alive(player.playerId.Id)) as int?;

    /// <summary>
    /// The argument is not what gets stored: SetRoomPropertyData reads the holsters afresh from the
    /// player, and does the same for the outfit.
    /// </summary>
    public void SendFullHolsterData(string holsterData) => Store(StoredValue.Holsters);

    public void SendPlayerCloths(string items) => Store(StoredValue.Outfit);

    public virtual void SendPlayerLandingState(int state) => Store(StoredValue.LandingState);

    public void SendCurrentWeapon(
        WeaponInstance weapon,
        byte upgradeLevel,
        string holsterData,
        AmmoCategory ammoCategory
    )
    {
        // Both weapon fields must be set before Store, which writes the id and the data from them.
        _weaponId = weapon.weaponId;
        // RestoreWeapon needs exactly four parts back, so holsterData must hold no colon. Level 2
        // and skin 7 give a text that starts with "2:" and ends with ":7".
        _weaponData = string.Join(FieldSeparator, upgradeLevel, holsterData, ammoCategory, weapon.skinId);
        Store(StoredValue.WeaponId);
    }

    public void SendTeamId(int teamId) => _heardLive.Add(StoredValue.Team);

    public void SendKillCount(int killCount) => _heardLive.Add(StoredValue.Kills);

    public void SendLifeCount(int lifeCount) => _heardLive.Add(StoredValue.Lives);

    public void SendGrenadeReady(bool ready) => _heardLive.Add(StoredValue.GrenadeReady);

    public void SendHealth(float damage) => player.playerHealth.Mediator.SendPlayerHealthData(damage);

    public void SetRequiredObject(int ownerActor) => _ownerActor = ownerActor;

    public void SetReceivedPlayerName()
    {
        var identity = player.playerId;
        if (IsRemoteHuman)
        {
            player.characterController.Enabled = false;
        }
        else if (identity.isInitializedOnce)
        {
            RepeatForLateJoiners();
        }
        else
        {
            identity.isInitializedOnce = true;
            player.Initialization();
            player.weaponManager.Initialization();
        }
        if (!identity.IsLocalPlayer())
            player.playerIndicatorArrow.OrNull()?.SetName(identity.PlayerName);
        // If this pass cannot run yet, the live marks stay, and a later call still knows which
        // stored values to skip.
        if (identity.canNowInitialize && Holder is { IsInactive: false })
        {
            GetRoomPropertyData();
            _heardLive.Clear();
        }
    }

    public void PlayerDied()
    {
        // A second death replaces the running check, so that two checks do not both report a
        // respawn.
        Routine.Kill(_respawnCheck);
        _respawnCheck = Routine.RunWhileAlive(player.SceneObject, RespawnCheck());
    }

    public void PlayerRejoined() => Routine.RunWhileAlive(player.SceneObject, RejoinCheck());

    /// <summary>Applies the stored values to the player.</summary>
    protected abstract void GetRoomPropertyData();

    protected virtual void RepeatForLateJoiners() => SetRoomPropertyData(only: null);

    /// <summary>The stored weapon is the one that the player holds.</summary>
    protected virtual void OnWeaponConfirmed() { }

    /// <summary>Applies a stored value, unless it is absent, mistyped or older than one heard live.</summary>
    protected void Restore<T>(StoredValue kind, Action<T> apply)
    {
        if (!_heardLive.Contains(kind) && TryRead(kind, out T value))
            apply(value);
    }

    protected void RestoreLooks()
    {
        Restore<string>(StoredValue.Holsters, player.weaponManager.ReceiveFullHolsterData);
        Restore<string>(StoredValue.Outfit, player.playerConfig.ReceiveEquippedItems);
        Restore<byte>(StoredValue.DeathCrate, crate => player.equippedDeathCrate = crate);
    }

    protected void RestoreWeapon(int weaponId)
    {
        // For the weapon already in hand, the stored data is not read. Otherwise an id outside 0
        // to 255, such as the -1 stored before the first weapon, or data that does not parse
        // changes nothing.
        if (weaponId == player.weaponManager.currentWeaponId.weaponId)
            OnWeaponConfirmed();
        else if (
            weaponId is >= byte.MinValue and <= byte.MaxValue
            && TryRead(StoredValue.WeaponData, out string data)
            && data.Split(FieldSeparator) is [var levelText, var holster, var ammoText, var skinText]
            && byte.TryParse(levelText, out var level)
            && byte.TryParse(skinText, out var skin)
            && Enum.TryParse(ammoText, ignoreCase: true, out AmmoCategory ammo)
        )
            player.weaponManager.OnWeaponChangedListener((byte)weaponId, level, skin, holster, ammo);
    }

    private string KeyOf(StoredValue kind)
    {
        var id = player.playerId.Id;
        if (id != _keysOf)
        {
            Array.Clear(_keys);
            _keysOf = id;
        }

        // The enum number is the index: DeathCrate is 11, so there are 12 slots, and a value with
        // a higher number needs a longer array.
        return _keys[(int)kind] ??= PlayerKeys.Numbered(id, (int)kind);
    }

    private bool TryRead<T>(StoredValue kind, out T value)
    {
        var stored = Holder?.Properties.GetValueOrDefault(KeyOf(kind));
        value = stored is T typed ? typed : default!;
        return stored is T;
    }

    private void Store(StoredValue kind)
    {
        // On a client for which the player is a remote human only this mark takes effect, as
        // SetRoomPropertyData returns at once there.
        _heardLive.Add(kind);
        SetRoomPropertyData(kind);
    }

    /// <summary>Sends, in one update, those of the values that have changed.</summary>
    private void SetRoomPropertyData(StoredValue? only)
    {
        if (IsRemoteHuman || Holder is not { IsInactive: false } holder)
            return;
        var changes = new PropertyTable();
        if (only is null or StoredValue.Holsters)
            Put(StoredValue.Holsters, player.holsterController.GetFullSerializedHosterData());
        if (only is null or StoredValue.Outfit)
            Put(StoredValue.Outfit, player.playerConfig.playerClothDataToSend);
        // The null test covers modes without landings, where a full pass must not store a landing
        // state.
        if (only is null or StoredValue.LandingState && LandingState is { } landing)
            Put(StoredValue.LandingState, landing);
        if (only is null or StoredValue.WeaponId)
        {
            Put(StoredValue.WeaponId, _weaponId);
            Put(StoredValue.WeaponData, _weaponData);
        }
        if (only is null)
            Put(StoredValue.GrenadeReady, player.fpsController.grenadeReady);
        // Compared on every send, whichever value was asked for, as no Send member announces the
        // crate.
        Put(StoredValue.DeathCrate, player.equippedDeathCrate);
        if (changes.Count > 0)
            Online.Client.SetPlayerProperties(holder, changes);

        void Put(StoredValue kind, object value)
        {
            if (!holder.Properties.Holds(KeyOf(kind), value))
                changes[KeyOf(kind)] = value;
        }
    }

    private IEnumerator<Wait> RespawnCheck()
    {
        // The wait comes before the first look, so a 1 left from the life just ended is not taken
        // for a respawn during these 3 seconds.
        yield return Wait.Seconds(RespawnCheckDelay);
        while (AliveFlag != 1)
            yield return Wait.Seconds(RespawnCheckInterval);
        player.RespawnPlayerReceived();
    }

    private IEnumerator<Wait> RejoinCheck()
    {
        yield return Wait.Until(() => Online.InRoom);
        if (AliveFlag == 0)
            player.playerHealth.SetHealth(0f);
    }
}
