using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>Turns the HUD's aim and reload buttons off while a weapon that has no use for them is in hand.</summary>
public sealed class AimHelper : Script
{
    [Authored]
    public PlayerManager player;

    [Authored]
    public bool disableAimButton = true;

    [Authored]
    public bool disableReloadButton = true;

    /// <summary>"My turn has come" (true: the weapon is in hand), or it is the next weapon's.</summary>
    public void MaroVaroAvyo(bool disable)
    {
        if (!player.IsLocalPlayer())
            return;
        if (disableAimButton)
            UiReferences.InGamePlayUi.AimButtonIsEnable(!disable);
        if (disableReloadButton)
            UiReferences.InGamePlayUi.ReloadButtonIsEnable(!disable);
    }

    protected override void OnStart()
    {
        if (player.IsLocalPlayer())
            player.prePlayerDiedEvent += () => MaroVaroAvyo(false);
    }
}
