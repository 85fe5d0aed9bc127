using Flagstrife.Game.Match.Lookup;
using Flagstrife.Game.Ui.Hud.Phases;

namespace Flagstrife.Game.Core.Updates;

// Objects that serve every match of the run. Each looks up the HUD or the match hub whenever it is used.
public sealed partial class UpdateManager
{
    /// <summary>Finds players by their unique id.</summary>
    public static readonly PlayerObjectProviderFromGameManager playerObjectProvider = new();

    /// <summary>Decides whether one player may damage another.</summary>
    public static readonly GameModePlayerAbilityParameters gameModePlayerAbilityParameters = new();

    /// <summary>Hides all of the HUD's gameplay canvases.</summary>
    public static readonly ICommand gamePlayExitUiCommand = new GamePlayExitUiCommands();

    public static readonly ICommand countDownStartCommand = new CountDownStartCommand();

    /// <summary>Lays the HUD out for the ride in the drop aircraft.</summary>
    public static readonly ICommand helicopterStartCommand = new AirplaneStartCommand();

    /// <summary>Lays the HUD out for playing on foot.</summary>
    public static readonly ICommand playerPlayingCommand = new PlayerPlayingCommands();

    public static readonly ICommandUi weponChangeAndExplosiveEnableCommand =
        new WeaponChangeAndExplosiveEnableCommand();

    /// <summary>Lays the HUD out for any vehicle or drone.</summary>
    public static readonly ICommand carPlayingCommand = new CarPlayingCommands();

    public static readonly ICommand inGamePlayUiResetBeforeCountDownStart = new InGamePlayUiResetBeforeCountDownStart();
    public static readonly ICommand inGamePlayUiResetOnEnableCommand = new InGamePlayUiResetOnEnable();
    public static readonly ICommand swimmingEnterCommand = new SwimmingEnterCommands();
    public static readonly ICommand swimmingExitCommand = new SwimmingExitCommands();

    /// <summary>Hides the zone timer and the healing items while players wait for the match.</summary>
    public static readonly ICommandUi waitingRoomHideCommandUi = new WaitingRoomHideInGamePlayUi();
}
