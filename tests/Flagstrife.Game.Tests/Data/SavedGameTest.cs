/*
 * Gives the saved-game tests a launched DataManager and a way to restart it. Owner, Record and Now
 * are looked up at each use, so after Relaunch they reach the new manager, while a record kept in
 * a variable would be the old one.
 */
using Flagstrife.Content.Progress;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Data;

/// <summary>Starts each test with the shipped catalogues and the owner of the saved game.</summary>
public abstract class SavedGameTest : EngineTest
{
    protected SavedGameTest() => Launch();

    protected static DataManager Owner => DataManager.Instance;

    protected static GameData Record => Owner.Gamedata;

    protected static DateTime Now => InternetTimeFetcher.GetCurrentDateTime();

    protected void Relaunch()
    {
        Restart();
        Launch();
    }

    private static void Launch()
    {
        DataContent.Install();
        DataContent.CreateDataManager();
    }
}
