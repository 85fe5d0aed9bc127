using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Hud.Marks;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann and Bob play a battle royale in pairs, and the server puts them in one pair: each one's quick messages, map mark
/// and team line reach the other.
/// </summary>
public sealed class TeamPairScenario : PairScenario
{
    protected override void Play()
    {
        Step("Both choose pairs and meet in one room, on one side");
        SignUp();
        SettingsStore.SetInt(Constants.BattleRoyalMatchType, Constants.DuoMatchTypeId);
        MeetByQuickPlay();
        Seconds(1f);
        Meet();
        Until(() => Me.playerId.TeamId > 0 && Other.playerId.TeamId > 0, 30f);
        ExpectBothSee(Me.playerId.TeamId);
        Assert.Equal(Me.playerId.TeamId, Other.playerId.TeamId);

        Step("Each sends a quick message, Ann marks where she stands, and Bob writes to the team");
        Meet();
        if (IsAnn)
        {
            Me.PlayVoiceChatMessage(5);
            Scene.Find<MiniMapMarking>()!.MarkMyPosition();
        }
        else
        {
            Me.PlayVoiceChatMessage(8);
            Chat.messageInputField.Value = "on my way";
            Chat.OnMessageInputFieldSend();
        }
        Seconds(1.5f);
        Pictures("team-mates");
        var lines = Lines;
        Assert.Contains($"{(IsAnn ? "Me" : "Ann")} : Help!", lines);
        Assert.Contains($"{(IsBob ? "Me" : "Bob")} : Cover me!", lines);
        Assert.Contains($"{(IsBob ? "Me" : "Bob")} : on my way", lines);
        if (IsBob)
        {
            var annsId = $"{Other.playerId.Id}";
            Expect(
                Scene.Find<MiniMapMarking>()!.myTeamPlayerMinimapMarks.Any(slot => slot.playerId == annsId),
                "Ann's mark on Bob's map"
            );
        }
    }
}
