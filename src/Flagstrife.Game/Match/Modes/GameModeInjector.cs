/*
 * Builds one behaviour per supported mode shortly after the scene starts, then attaches the
 * matching one now and at each later mode change. The instances are reused, so a value changed on
 * a behaviour is still there when its mode is chosen again.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Modes;

/// <summary>Keeps the behaviour of the current mode attached to <see cref="GameModeManager"/>.</summary>
public sealed class GameModeInjector : Script
{
    /// <summary>Lets the managers and catalogues that the behaviours read come up first.</summary>
    private const int StartDelayFrames = 2;

    /// <summary>
    /// Empty until Inject has run, so an earlier SetGameModeBehaviour call does nothing.
    /// </summary>
    private Dictionary<GameMode, IGameMode> _behaviours = [];

    public void SetGameModeBehaviour(GameMode mode)
    {
        // A mode without an entry leaves the previously attached behaviour in place.
        if (!_behaviours.TryGetValue(mode, out var behaviour))
            return;
        GameModeManager.Instance.InitializeGameModeBehaviour(behaviour);
        // Keeps the start data in step with the behaviour, replacing any round time received
        // earlier. Listeners to the attachment run before this write.
        MatchDataManager.Instance.gameStartData.roundTime = behaviour.RoundTime;
    }

    protected override void OnStart() => StartRoutine(Inject());

    protected override void OnDestroy() => GameModeManager.Instance?.gameModeChanged -= SetGameModeBehaviour;

    private IEnumerator<Wait> Inject()
    {
        yield return Wait.Frames(StartDelayFrames);
        _behaviours = new()
        {
            [GameMode.None] = new DeathMatchBehaviour(),
            [GameMode.BattleRoyaleTeam] = new ClassicModeTeamBehaviour(),
            [GameMode.ClassicShortMode] = new ClassicModeBehaviour(),
            [GameMode.ClassicShortModeTeam] = new ClassicModeTeamBehaviour(),
            [GameMode.FlagstrifeTeam] = new ClassicModeTeamBehaviour(),
        };
        // Subscribing alone would miss a mode chosen before this point, so the current one is
        // applied by hand right after.
        GameModeManager.Instance.gameModeChanged += SetGameModeBehaviour;
        SetGameModeBehaviour(GameModeManager.Instance.GameMode);
    }
}
