using System.Globalization;
using Flagstrife.Game.Ui.Social;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// In a battle royale Ann and Bob are enemies: Ann's quick messages and marks are her own side's, not Bob's; her quick
/// messages and marks reach him once he is put on her side.
/// </summary>
public sealed class QuickMessagesScenario : PairScenario
{
    protected override void Play()
    {
        Step("Meet in one room");
        SignUp();
        MeetByQuickPlay();
        Seconds(1f);
        Meet();

        Step("Ann sends a quick message, a mark and a line to everyone");
        if (IsAnn)
        {
            Me.PlayVoiceChatMessage(5);
            var team = Me.playerId.TeamId;
            NetChatPeer.Instance!.BroadcastMessageInRoom($"2:UI/Attack:Attack Mark:Attack:1.5:2:3:{team}");
            Chat.messageInputField.Value = "meet at 10:30";
            Chat.OnMessageInputFieldSend();
        }
        Seconds(1f);
        var lines = Lines;
        Pictures("messages");
        if (IsAnn)
        {
            Assert.Contains("Me : Help!", lines);
            Assert.Single(Chat.LocationLines);
        }
        else
        {
            Expect(!lines.Any(line => line.EndsWith("Help!", StringComparison.Ordinal)), "no enemy's quick message");
            Assert.Empty(Chat.LocationLines);
        }
        // The time keeps its place and reaches everyone.
        Assert.Contains($"{(IsAnn ? "Me" : "Ann")} : meet at 10\u02D030", lines);

        Step("Bob is put on Ann's side, and her next quick message and mark reach him");
        var annsTeam = Swap(IsAnn ? Me.playerId.TeamId : 0);
        if (IsBob)
            Me.playerId.TeamId = annsTeam;
        Seconds(3.5f);
        Meet();
        if (IsAnn)
        {
            Me.PlayVoiceChatMessage(8);
            Seconds(0.5f);
            var at = Me.Transform.Position;
            var record = string.Create(
                CultureInfo.InvariantCulture,
                $"4:UI/Defense:Defense Mark:DefendTheMark:{at.X}:{at.Y}:{at.Z}:{Me.playerId.TeamId}"
            );
            NetChatPeer.Instance!.BroadcastMessageInRoom(record);
        }
        Seconds(1f);
        lines = Lines;
        Pictures("team-mates");
        Assert.Contains($"{(IsAnn ? "Me" : "Ann")} : Cover me!", lines);
        // Ann's second mark joins her list and now reaches her team-mate too.
        Assert.Equal(
            $"{(IsAnn ? "Me" : "Ann")} : Defense Mark",
            Assert
                .Single(Chat.LocationLines, line => line.locationDatas.StartsWith("4:", StringComparison.Ordinal))
                .msgText.Value
        );
        Assert.Equal(IsAnn ? 2 : 1, Chat.LocationLines.Count);
    }
}
