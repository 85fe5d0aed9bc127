using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Playtests.Scenarios.Matches;

// An online battle royale on the embedded server, found from the menu as a new player would.
public abstract partial class MatchScenario
{
    /// <summary>Plays as a guest into a full battle royale, and returns its bots.</summary>
    protected List<PlayerManager> FindOnlineRoyale(int bots)
    {
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Until(
            () => GameManager.instance.OrNull()?.playerList.Count == bots + 1 && GameManager.localPlayerAvailable,
            40f
        );
        return [.. GameManager.instance.playerList.Values.Where(player => player.IsAI)];
    }

    /// <summary>Blinds the bots within the distance and puts them somewhere farther off.</summary>
    protected void ScatterBots(IEnumerable<PlayerManager> bots, float distance)
    {
        foreach (var bot in bots)
        {
            if (!bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > distance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() <= distance)
                continue;
            bot.Require<BaseScript>().FlashBombEffect(2f);
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
