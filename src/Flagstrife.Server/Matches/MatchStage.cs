namespace Flagstrife.Server.Matches;

internal enum MatchStage
{
    /// <summary>People and bots are arriving. Nobody can be hurt.</summary>
    Gathering,
    Playing,
    Decided,
}
