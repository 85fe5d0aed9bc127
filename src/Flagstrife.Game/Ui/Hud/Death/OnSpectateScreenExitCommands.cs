using Flagstrife.Game.Ui.Hud.Phases;

namespace Flagstrife.Game.Ui.Hud.Death;

/// <summary>Gives back to the HUD what the spectator's screen borrowed.</summary>
public sealed class OnSpectateScreenExitCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        InGamePlayUi.Show(true, hud.distanceParent, hud.healthBarsParent);
        hud.AutoRunButtonEnable(true);
        hud.EnableOptionButton(true);
        hud.ResetGamePlayCommonCanvas();
    }
}
