namespace Flagstrife.Game.Player;

public delegate void OnePlayerDied(string deadPlayer, string shooterPlayer, int weaponUsed, bool isHeadShot);

public sealed partial class PlayerManager
{
    /// <summary>Raised first thing in the death sequence.</summary>
    public event Action? prePlayerDiedEvent;
    public event Action? playerDied;
    public event Action<PlayerManager>? teamPlayerDead;

    /// <summary>Raised at a death whose killer is known.</summary>
    public event OnePlayerDied? onePlayerDied;

    /// <summary>As <see cref="onePlayerDied"/>, for the local player only.</summary>
    public event OnePlayerDied? playerDiedInformation;
    public event Action? playerRespawned;
    public event Action? resetCallOnGameRestart;
    public event Action? winnigCelebrationCompleted;
    public event Action<Vector3>? verticalRotationReceived;

    /// <summary>Tells whether the full controls are usable, so false on a ladder.</summary>
    public event Action<bool>? climbingLadderAction;

    /// <summary>Raised at the match's end with the metres walked.</summary>
    public event Action<float>? playerWalked;

    /// <summary>"Came out of the water"; also raised when an emote ends.</summary>
    public event Action? panimathiNikliGayo;
    public event Action? destoryVehicle;
    public event Action? useEmote;
    public event Action? crateExpBoosterKill;
    public event Action? killedEnemy;
    public event Action<PlayerManager>? killedEnemyByPlayer;
    public event Action<int>? killedWithHeadshot;
    public event Action<int>? youKilledEnemyByWeapon;
    public event Action<int, string>? finishByWeaponCategoryAtPlace;

    public void OnResetCallOnGameRestart() => resetCallOnGameRestart?.Invoke();

    public void OnVerticalRotationReceived(Vector3 lookDirection) => verticalRotationReceived?.Invoke(lookDirection);

    public void DestoryVehicle() => destoryVehicle?.Invoke();
}
