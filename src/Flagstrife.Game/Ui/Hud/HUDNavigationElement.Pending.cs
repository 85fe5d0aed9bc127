/*
 * Carries the settings of one indicator as plain public fields. The methods are empty, so they
 * change none of those fields, and Indicator stays null until other code assigns it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class HUDNavigationElement : Script
{
    public string indicatorName = "";
    public bool isMarkLocationIndicator;
    public bool ignoreIndicatorFading;
    public bool indicatorAvailable;
    public HNSIndicatorPrefab? Indicator { get; set; }

    public void SetIconInLocation(string data, bool isOwn) { }

    public bool isLocalPlayerTeamIndicator;
    public int indicatorNumber;

    public void SetIndicatorNumberAndName(int number, string name, bool isTeam) { }

    public void EnableIndicator(bool enable) { }
}
