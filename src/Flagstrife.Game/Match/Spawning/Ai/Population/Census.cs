namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>Compares the alive count that the HUD shows with who is really on the map.</summary>
internal static class Census
{
    /// <summary>Players who are counted but not on the map. A bot on its way back in is on it.</summary>
    public static int Absent =>
        TeamManager.Instance.gameModeTeamManager.GetAllTeamLifes()
        - GameManager.instance.playerList.Values.Count(player => player.IsAlive() || player.aiSpawnerReusingStarted);
}
