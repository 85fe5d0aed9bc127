namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// In a battle royale Ann and Bob are enemies: the quick message that Ann picks on the wheel and the mark that she puts
/// on the ground with the mark wheel are her own side's, not Bob's, while a line that she types reaches everyone. When
/// Bob puts himself on her side on his own screen, her next quick message and mark still pass him by: the match gives
/// the sides, and passes a side's messages on to it alone.
/// </summary>
public sealed class QuickMessagesScenario : PairScenario
{
    /// <summary>What Ann said, on both sides.</summary>
    private string AnnsWord(string mine)
    {
        var theirs = Swap(mine);
        return IsAnn ? mine : theirs;
    }

    protected override void Play()
    {
        Step("Meet in one room");
        SignUp();
        MeetByQuickPlay();
        Seconds(1f);
        Meet();

        Step("Ann picks a quick message on the wheel, marks the ground, and types a line to everyone");
        var text = "";
        if (IsAnn)
        {
            text = SendQuickMessage(0);
            MarkByWheel(2);
            SayInMatch("meet at 10:30");
        }
        text = AnnsWord(text);
        Seconds(1f);
        var lines = Lines;
        Pictures("messages");
        if (IsAnn)
        {
            Assert.Contains(Said(text, mine: true), lines);
            Assert.Single(Chat.LocationLines);
        }
        else
        {
            Expect(!lines.Any(line => line.EndsWith(text, StringComparison.Ordinal)), "no enemy's quick message");
            Assert.Empty(Chat.LocationLines);
        }
        // The time keeps its place and reaches everyone.
        Assert.Contains(Said("meet at 10\u02D030", mine: IsAnn), lines);

        Step("Bob puts himself on Ann's side, and her next quick message and mark still pass him by");
        var annsTeam = Swap(IsAnn ? Me.playerId.TeamId : 0);
        if (IsBob)
            Me.playerId.TeamId = annsTeam;
        Seconds(3.5f);
        Meet();
        if (IsAnn)
        {
            text = SendQuickMessage(3);
            MarkByWheel(4);
        }
        text = AnnsWord(text);
        Seconds(1f);
        lines = Lines;
        Pictures("claimed-side");
        if (IsAnn)
        {
            Assert.Contains(Said(text, mine: true), lines);
            Assert.Equal(2, Chat.LocationLines.Count);
        }
        else
        {
            Expect(!lines.Any(line => line.EndsWith(text, StringComparison.Ordinal)), "no quick message of hers");
            Assert.Empty(Chat.LocationLines);
        }
    }
}
