/*
 * Supplies the play area with one mode's timetable, sizes and drop countdown. The timetable is
 * looked up by the active scene's name on each read, not kept from when this object was made.
 */
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

public sealed class BattleRoyalModeShrinkingAreaParameter(RestrictedArea area) : IGameModeShrinkingAreaParameter
{
    public MapsRestrictionParameterData Timetable =>
        RestrictedAreaDataHolder.Instance.GetBattleRoyalMapShrinkingParameters(GameManager.activeSceneName);

    public GameModeRestrictedAreaParameter Sizes => area.survivalRestrictedAreaParameter;

    /// <summary>
    /// False makes EndRespawningInLastPhase return at once, so the phases leave respawning alone.
    /// </summary>
    public bool LastPhaseEndsRespawning => false;

    public void StartAutoDropCountDown()
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        UiReferences.InGamePlayUi.StartAutoDropCountDown(common.autoDropFromHelicopter, common.helicopterJumpDelay);
    }

    /// <summary>The play area always starts around the whole island.</summary>
    public void SetRandomStartPosition() { }
}
