/*
 * Covers how a chat text received in a match is taken apart, and how typed text is prepared so
 * that it survives the trip. Everything turns on the colon, which separates fields.
 */
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Game.Tests.Ui.Social.RoomChat;

public sealed class InMatchChatTests
{
    /// <summary>
    /// A mark has eight fields: the third is the text shown and the last is the team, as the
    /// defence row shows, where the first field is 4 and the team read is 7.
    /// </summary>
    private const string Mark = "2:UI/Attack:Attack Mark:Attack:12.5:0:-3:2";

    /// <summary>
    /// Each row gives the message, the text and team expected, and whether it counts as a mark; a
    /// null text means the message is dropped. One colon followed by a number reads as text and
    /// team, so "meet at 10:30" loses its minutes to team 30.
    /// </summary>
    public static TheoryData<string, string?, int?, bool> Messages =>
        new()
        {
            { "hello all", "hello all", null, false },
            { "Help!:2", "Help!", 2, false },
            { "Help!:-1", "Help!", -1, false },
            { "meet at 10:30", "meet at 10", 30, false },
            { "two:words", null, null, false },
            { "a:b:c", null, null, false },
            { Mark, "Attack Mark", 2, true },
            { "4:UI/Defense:Defense Mark:DefendTheMark:4:2:3:7", "Defense Mark", 7, true },
            {
                "0:UI/Circle:<size=10><color=yellow>Car</color></size> marked:MarkLocation:1:2:3:1",
                "Car marked",
                1,
                true
            },
            // Only a record that one of our marks could have made is kept.
            { "9:UI/Attack:x:Attack:1:2:3:2", null, null, false },
            { "2:../../secret:x:Attack:1:2:3:2", null, null, false },
            { "2:UI/Attack:x:rm -rf:1:2:3:2", null, null, false },
            { "2:UI/Attack:x:Attack:NaN:2:3:2", null, null, false },
            { "2:UI/Attack:x:Attack:1:Infinity:3:2", null, null, false },
            { "2:UI/Attack:x:Attack:1:2:3:two", null, null, false },
            { Mark + ":extra", null, null, false },
            // Typed lines and names are drawn as plain text, so they show as typed, tags and all.
            { "<color=red>big</color>", "<color=red>big</color>", null, false },
        };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AChatTextIsReadByItsFieldsAndOnlyKnownMarksAreKept(string message, string? text, int? team, bool isMark)
    {
        var read = VoiceChatStore.Read(message);

        Assert.Equal(text, read?.Text);
        // A dropped message has no team or record to compare, and the null text was already
        // checked above.
        if (read is not { } line)
            return;
        Assert.Equal((team, isMark), (line.Team, line.Record is not null));
        if (isMark)
            Assert.Equal(message, line.Record);
    }

    [Fact]
    public void TypedTextLosesItsSeparatorsSoATimeReachesEveryone()
    {
        // The colon is swapped for the look-alike U+02D0, which is not a separator. The line then
        // reads back as a single field with no team.
        var sent = VoiceChatStore.Unseparated("meet at 10:30");

        Assert.Equal(
            ("meet at 10\u02D030", (int?)null),
            (VoiceChatStore.Read(sent)?.Text, VoiceChatStore.Read(sent)?.Team)
        );
        Assert.DoesNotContain(':', sent);
    }

    [Fact]
    public void AnOfflineLineIsTheLocalPlayersOwn() => Assert.Equal("Me", VoiceChatStore.SenderLabel(null));
}
