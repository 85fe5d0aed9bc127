/*
 * Keeps the current mode, one optional undo command, and the living team-mates with the index of
 * the watched one. A command from the dictionary asks GameManager to switch the cameras, while
 * SetCameraMode here only records the mode. Stepping through the spectator targets rebuilds the
 * team list before the index is wrapped, so an index may stand for another player after a rebuild.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera.Commands;

namespace Flagstrife.Game.Player.Camera;

/// <summary>Owns the camera mode, the way back from a temporary mode, and the team-mates that a dead player may watch.</summary>
public sealed class CameraManager : Script
{
    private const float SubscribeDelay = 2f;
    /// <summary>
    /// Below every valid index, so TargetAt falls back to the local player.
    /// </summary>
    private const int NoTarget = -1;

    private static readonly CameraMode[] Modes = [CameraMode.FPS, CameraMode.ThirdPerson];

    public readonly Dictionary<CameraMode, ICommand> cameraModeChangeCommands = new()
    {
        [CameraMode.FPS] = new FPSCameraModeCommand(),
        [CameraMode.ThirdPerson] = new TPSCameraModeCommand(),
    };

    /// <summary>The names of the spectator targets, in their order.</summary>
    public readonly List<string> spectatorPlayerNameList = [];

    /// <summary>
    /// UpdateSpectatorTargetList fills this in step with spectatorPlayerNameList, so that one index
    /// fits both.
    /// </summary>
    private readonly List<PlayerManager> _spectatorTargets = [];
    private ICommand? _undoCommand;
    private bool _canChangeView = true;
    /// <summary>
    /// Index into Modes, or -1 after a mode that is not in it, such as TopView.
    /// </summary>
    private int _modeIndex;
    private int _spectatorIndex = NoTarget;

    public static CameraManager Instance { get; private set; }

    public static CameraMode CurrentCameraMode { get; private set; }

    /// <summary>The place of the watched player in <see cref="spectatorPlayerNameList"/>.</summary>
    public int SpectatorTargetIndex => _spectatorIndex;

    /// <summary>Null outside a match.</summary>
    internal static PlayerManager? LocalPlayer => GameManager.instance.OrNull()?.LocalPlayer;

    /// <summary>The entry that a selection stands for when the list wraps round; -1 for an empty list.</summary>
    public static int GetCorrectSpectatorTargetIndex(int selected, int count) =>
        count == 0 ? NoTarget
        : selected < 0 ? count - 1
        : selected < count ? selected
        : 0;

    public static CameraMode GetNextPossibleCameraMode(CameraMode mode) => Modes[Next(Array.IndexOf(Modes, mode))];

    public CameraMode GetNextPossibleCameraModeFromCurrentMode() => Modes[Next(_modeIndex)];

    /// <summary>Only records the mode. <see cref="GameManager.SetCameraMode"/> switches the cameras.</summary>
    public void SetCameraMode(CameraMode mode)
    {
        CurrentCameraMode = mode;
        _modeIndex = Array.IndexOf(Modes, mode);
    }

    /// <summary>While the view is locked, the current mode is applied again.</summary>
    public void GotoNextCameraMode()
    {
        if (_canChangeView)
            _modeIndex = Next(_modeIndex);
        // The index is still -1 when the view is locked in a mode outside Modes, and there is no
        // command to run.
        if (_modeIndex >= 0)
            cameraModeChangeCommands[Modes[_modeIndex]].Execute();
    }

    public void SetUndoCommand(ICommand? command) => _undoCommand = command;

    public void UndoCameraMode()
    {
        // Cleared after the call, so a second undo does nothing, and a command set during Execute
        // is dropped too.
        _undoCommand?.Execute();
        _undoCommand = null;
    }

    public void OnCameraModeChangeAbilityChanged(bool canChange) => _canChangeView = canChange;

    public void UpdateSpectatorTargetList()
    {
        // Without a team manager both lists keep their old entries.
        if (!TeamManager.Instance.Exists())
            return;
        _spectatorTargets.Clear();
        spectatorPlayerNameList.Clear();
        foreach (var member in TeamManager.Instance.MariTeamApo()?.PlayerList ?? [])
        {
            if (!member.Exists() || !member.IsAlive())
                continue;
            _spectatorTargets.Add(member);
            spectatorPlayerNameList.Add(member.playerId.PlayerName);
        }
    }

    public void UpdateSpectatorPlayerList() => UpdateSpectatorTargetList();

    /// <summary>
    /// Refreshes first so that the wrap uses the present count: with 3 targets, 3 becomes 0 and -1
    /// becomes 2.
    /// </summary>
    public int GetSpectatorCameraTargetPlayerIndex(int selected)
    {
        UpdateSpectatorTargetList();
        return GetCorrectSpectatorTargetIndex(selected, _spectatorTargets.Count);
    }

    public void GotoNextSpectatorTarget() => _spectatorIndex = GetSpectatorCameraTargetPlayerIndex(_spectatorIndex + 1);

    /// <summary>
    /// With nobody selected this asks for -2, which wraps to the last target.
    /// </summary>
    public void GotoPreviousSpectatorTarget() =>
        _spectatorIndex = GetSpectatorCameraTargetPlayerIndex(_spectatorIndex - 1);

    /// <summary>
    /// Checks against the list as last built; an index outside it leaves the selection alone.
    /// </summary>
    public void SetSpectatorTargetIndex(int index)
    {
        if (IsListed(index))
            _spectatorIndex = index;
    }

    /// <summary>The local player when nobody is selected.</summary>
    public PlayerManager? GetSpectatorTarget() => TargetAt(_spectatorIndex);

    /// <summary>
    /// Looks one place back without moving the selection. A lone target is its own neighbour.
    /// </summary>
    public PlayerManager? GetLastSpectatorTarget() =>
        TargetAt(GetSpectatorCameraTargetPlayerIndex(_spectatorIndex - 1));

    public PlayerManager? GetNextSpectatorTarget() =>
        TargetAt(GetSpectatorCameraTargetPlayerIndex(_spectatorIndex + 1));

    public void OnLocalPlayerSpawned() => OnGameRestart();

    /// <summary>
    /// Index 0 of an empty list gives the local player, and the first team-mate once the list is
    /// rebuilt.
    /// </summary>
    public void OnGameRestart()
    {
        _spectatorIndex = 0;
        _spectatorTargets.Clear();
    }

    protected override void OnCreate()
    {
        // A second manager leaves the first one and its mode in place.
        if (Instance.Exists())
            return;
        Instance = this;
        CurrentCameraMode = CameraMode.TopView;
    }

    protected override void OnStart() => CallLater(ListenForRestart, SubscribeDelay);

    protected override void OnDestroy()
    {
        GameManager.gameRestart -= OnGameRestart;
        // Only the registered manager clears the reference; a duplicate must not.
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>
    /// 0 gives 1, 1 gives 0, and the -1 of an unlisted mode gives 0, first person.
    /// </summary>
    private static int Next(int modeIndex) => (modeIndex + 1) % Modes.Length;

    private void ListenForRestart() => GameManager.gameRestart += OnGameRestart;

    private bool IsListed(int index) => index >= 0 && index < _spectatorTargets.Count;

    private PlayerManager? TargetAt(int index) => IsListed(index) ? _spectatorTargets[index].OrNull() : LocalPlayer;
}
