using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The players with the most victories, and the player's own rank.</summary>
public sealed class LeaderboardPanel : MenuPanel
{
    /// <summary>By line, from the top.</summary>
    [Authored]
    public List<SceneObject> rows = [];

    /// <summary>By line, from the top.</summary>
    [Authored]
    public List<Text> placeTexts = [],
        nameTexts = [],
        victoriesTexts = [];

    [Authored]
    public Text ownRankText;

    [Authored]
    public GlobalRank globalRank;

    /// <summary>Opens the list, after showing how the player's rank has moved if it has.</summary>
    public void Show(LeaderboardEntry[] leaders, int ownRank)
    {
        foreach (var (line, row) in rows.Index())
        {
            row.SetActive(line < leaders.Length);
            if (leaders.ElementAtOrDefault(line) is not { } entry)
                continue;
            placeTexts[line].Value = $"{1 + leaders.Count(other => other.Victories > entry.Victories)}";
            nameTexts[line].Value = PlayerNames.Shown(entry.Name);
            victoriesTexts[line].Value = $"{entry.Victories}";
        }

        // A player who has won nothing shares the last place with everyone else who has not: that is no rank.
        if (DataManager.Instance.Gamedata.Victories < 1)
            ownRank = 0;
        ownRankText.Value =
            ownRank > 0 ? $"{Translations.Get("rank.yours")}: {ownRank}" : Translations.Get("rank.none");
        if (ownRank > 0 && ownRank != DataManager.Instance.LastGlobalRank)
            globalRank.ShowChange(ownRank, EnableInUi);
        else if (!globalRank.IsLive)
            EnableInUi();
    }
}
