/*
 * Holds the mode, type and map chosen for a room, and passes the map name on to the match data.
 * The first instance created becomes Instance and schedules the reminder notification, once after
 * a delay and again at each change of language. Later instances do neither while it lives.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Match;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Notifications;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Net.Rooms;

/// <summary>The choices that travel with the room to be created or joined.</summary>
public sealed class GameManagerForNetwork : Script
{
    private const float ReminderDelaySeconds = 2f;

    public GameMode gameMode;
    public RoomType roomtype;

    public static GameManagerForNetwork? Instance { get; private set; }

    /// <summary>The scene name of the room's map.</summary>
    public string Mazename
    {
        get;
        // Keeps three copies of the name equal, so MatchDataManager.Instance must exist before a
        // map is set. The initial empty string goes straight to the backing field and does not run
        // this setter.
        set =>
            field =
                MatchDataManager.Instance.gameStartData.mazeName =
                MatchDataManager.Instance.broadcastData.mazeName =
                    value;
    } = "";

    /// <summary>
    /// The amount is added to the balance, not put in its place, and must be the text of a whole
    /// number.
    /// </summary>
    public static void SetGameGoldCurrency(string amount) =>
        DataManager.Instance.AddCurrency(CurrencyType.C2, int.Parse(amount));

    public static void SetGameCashCurrency(string amount) =>
        DataManager.Instance.AddCurrency(CurrencyType.C1, int.Parse(amount));

    public static void SetGameCurrency(string gold, string cash)
    {
        SetGameGoldCurrency(gold);
        SetGameCashCurrency(cash);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
            return;
        Instance = this;
        Translations.LanguageChanged += LNBase.ScheduleNonPlayingNotification;
        this.InvokeActionCancelOnDestroy(LNBase.ScheduleNonPlayingNotification, ReminderDelaySeconds);
    }

    protected override void OnDestroy()
    {
        // An instance that never took the role has no subscription to undo and must not clear
        // Instance.
        if (Instance != this)
            return;
        Instance = null;
        Translations.LanguageChanged -= LNBase.ScheduleNonPlayingNotification;
    }
}
