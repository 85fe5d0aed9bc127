/*
 * Supplies the play area with the timetable, sizes and drop countdown for the short modes, whose
 * last phase also ends respawning, and can start an offline match at a randomly picked centre.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

public sealed class ClassicShortModeShrinkingAreaParameter(RestrictedArea area) : IGameModeShrinkingAreaParameter
{
    public MapsRestrictionParameterData Timetable =>
        RestrictedAreaDataHolder.Instance.GetClassicMapShrinkingParameters(GameManager.activeSceneName);

    public GameModeRestrictedAreaParameter Sizes => area.classicRestrictedAreaParameter;

    public bool LastPhaseEndsRespawning => true;

    public void StartAutoDropCountDown()
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        UiReferences.InGamePlayUi.StartAutoDropCountDown(
            common.classicAutoDropFromHelicopter,
            common.classicHelicopterJumpDelay
        );
    }

    /// <summary>Online the master places it.</summary>
    public void SetRandomStartPosition()
    {
        // PlaceCircles calls this before it copies the position to the next circle's marker. With
        // no centres authored, the area stays where it is.
        if (GameModeManager.Instance.isOfflineCampaignMode && Sizes.randomStartPositinons is { Count: > 0 } centres)
            area.Transform.Position = Chance.Pick(centres).Position;
    }
}
