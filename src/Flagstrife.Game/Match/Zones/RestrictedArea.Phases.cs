/*
 * Runs the play area from match start to its last phase as one routine. Online the routine ends
 * once the area has appeared and the next circle is revealed, and the phases come from the master.
 * Offline it settles to the starting size, then for each phase counts down, shrinks onto the next
 * circle, advances the index and chooses another circle. Shrink clears
 * receivedTimeBeforeNextShrink, so the first tick of the following countdown announces the settled
 * circles once.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.AirDrops;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

public sealed partial class RestrictedArea
{
    private const float SecondsBetweenPhases = 0.2f;
    private const int FramesBetweenPhases = 2;
    private const int FramesBetweenChecks = 5;

    private int _sizeDecreaserHandle;
    private Vector3 _startingScale;
    private bool _hasStarted;

    private List<RestrictionParameters> Phases => _mode.Timetable.shrinkingParameters;

    private static PlayerHealth? LocalHealth => GameManager.instance.OrNull()?.LocalPlayer.OrNull()?.playerHealth;

    /// <summary>Starts the timetable. Only the first call counts.</summary>
    public void OnMatchStart()
    {
        // A second pass would subscribe OnGameRestart twice and start the routine twice at each
        // restart.
        if (_hasStarted)
            return;
        _hasStarted = true;
        StartSizeDecrement();
        GameManager.gameRestart += OnGameRestart;
        WatchMinimap(true);
    }

    public void OnGameRestart()
    {
        SetScale(_startingScale);
        currentActiveIndex = -1;
        if (_hasStarted)
            StartSizeDecrement();
    }

    public void OnRoundCompleted()
    {
        Routine.Kill(_sizeDecreaserHandle);
        Timer?.DisableCountdown();
    }

    private void StartSizeDecrement()
    {
        // The old routine is killed first, so that two never drive the same scale and index.
        Routine.Kill(_sizeDecreaserHandle);
        _sizeDecreaserHandle = Routine.RunWhileAlive(SceneObject, SizeDecreaser());
    }

    private IEnumerator<Wait> SizeDecreaser()
    {
        _mode.StartAutoDropCountDown();
        yield return Wait.Seconds(_mode.Timetable.shrinkingAreaStartTime);
        Appear();
        yield return Wait.Seconds(_mode.Timetable.shrinkingAreaCountDownStartTime);
        if (!_isOffline)
        {
            RevealNextCircle();
            yield break;
        }

        // The steps are run in line, so that killing this routine ends them too.
        var startScale = _mode.Sizes.startScaleOfArea;
        foreach (var wait in Shrink(startScale, Transform.Position, ZoneRules.SettleSeconds))
            yield return wait;
        // From here on a restart goes back to this settled scale, until Appear sets the scale
        // again.
        _startingScale = Transform.LocalScale;
        if (Phases.Count == 0)
            yield break;

        var scales = _mode.Timetable.PhaseScales(startScale.X, minScale);
        Timer?.EnableCountdown();
        currentActiveIndex = 0;
        ChooseNextCircle(scales[0]);
        RevealNextCircle();
        while (true)
        {
            var (phase, scale) = (Phases[currentActiveIndex], scales[currentActiveIndex]);
            ShowPhaseIcons();
            if (Scale <= minScale)
                yield break;
            // The interval is in minutes but the shrinking time is in seconds: an interval of 1.5
            // counts down 90 seconds.
            foreach (var wait in CountDown(TimeSpan.FromMinutes(phase.shrinkingIntervelTime)))
                yield return wait;
            foreach (var wait in Shrink(new Vector3(scale, startScale.Y, scale), _nextCentre, phase.shrinkingTime))
                yield return wait;
            if (Scale <= minScale)
                Timer?.DisableCountdown();

            EnterNextPhase();
            // With 3 phases the index runs 0, 1, 2. At 3 the icons are refreshed once more, which
            // hides the next circle, and the routine ends before it could read past the list.
            if (currentActiveIndex >= Phases.Count)
            {
                ShowPhaseIcons();
                yield break;
            }
            ChooseNextCircle(scales[currentActiveIndex]);
            yield return Wait.Seconds(SecondsBetweenPhases);
            yield return Wait.Frames(FramesBetweenPhases);
        }
    }

    private void Appear()
    {
        SceneObject.SetActive(true);
        // The target is set as well, because online OnFrame keeps easing the scale towards it and
        // would pull the circle back to an older size.
        SetScale(_targetScale = _mode.Sizes.scaleWhenAppear);
        ShowIcon();
        if (_isOffline)
            TimeAlsoReceived();
    }

    private void RevealNextCircle()
    {
        ShowNextIcon();
        if (LocalHealth is not { } health)
            return;
        health.restrictedAreaLineShow = true;
        health.SetMinimapMarking();
    }

    private IEnumerable<Wait> CountDown(TimeSpan length)
    {
        foreach (var secondsLeft in TrustedCountdown.SecondsLeft(length))
        {
            TimeAlsoReceived();
            Timer?.SyncTime(secondsLeft);
            yield return Wait.Seconds(1f);
            yield return Wait.Frames(FramesBetweenChecks);
        }
    }

    private IEnumerable<Wait> Shrink(Vector3 scale, Vector3 centre, float seconds)
    {
        var (fromScale, from) = (Transform.LocalScale, Transform.Position);
        foreach (var share in TimedMove.Over(seconds))
        {
            // At the end the exact scale is set, not an interpolated one: the routine stops on
            // Scale <= minScale, and a rounding error just above the minimum would let it go on.
            SetScale(share < 1f ? Vector3.Lerp(fromScale, scale, share) : scale);
            // The area keeps its own height; only its level position moves.
            Transform.Position = Vector3.Lerp(from, centre.WithY(from.Y), share);
            receivedTimeBeforeNextShrink = false;
            yield return Wait.Frame;
        }
    }

    private void ChooseNextCircle(float scale)
    {
        // The marker is scaled before measuring, because each radius is the distance from a centre
        // to its rim point. The second Measure caches the new centre, which the next Shrink takes
        // from _nextCentre.
        SetNextScale(scale);
        Measure();
        var (radius, nextRadius) = (MathF.Sqrt(_radiusSquare), MathF.Sqrt(_nextAreaRadiusSquare));
        nextAreaTransform.Position = ZoneRules.NextCentre(Chance.Generator, _centre, radius, nextRadius, isDryLand);
        Measure();
    }

    private void EnterNextPhase()
    {
        // The index advances first, since the checks below are about the phase being entered.
        currentActiveIndex++;
        if (currentActiveIndex >= ZoneRules.FirstPhaseWithoutAirDrops)
            AirDropManager.Instance.OrNull()?.StopAirDropSystem();
        EndRespawningInLastPhase();
        HideLineInLatePhases();
    }

    /// <summary>True when this call ended it.</summary>
    private bool EndRespawningInLastPhase()
    {
        // With 4 phases this passes when the index becomes 3. Clearing canPlayerRespawn makes a
        // repeated call return false, so the message is not shown again.
        if (!_mode.LastPhaseEndsRespawning || currentActiveIndex + 1 != Phases.Count || !GameManager.canPlayerRespawn)
            return false;
        GameManager.canPlayerRespawn = false;
        UiReferences.InGamePlayUi.RespawnUnavailableMessageInUi();
        return true;
    }

    private void HideLineInLatePhases()
    {
        // The limit is a phase index: at 2, the line stays through phases 0 and 1 and goes when
        // phase 2 begins.
        if (currentActiveIndex >= _mode.Timetable.shrinkingAreaShowLine && LocalHealth is { } health)
            health.restrictedAreaLineShow = false;
    }
}
