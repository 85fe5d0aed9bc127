/*
 * Checks the invitation text in both directions, from fields to text and back, along with the
 * malformed texts that reading must refuse.
 */
using Flagstrife.Game.Ui.Social.ChatService;

namespace Flagstrife.Game.Tests.Ui.Social.ChatService;

public sealed class InvitationTests
{
    [Theory]
    [InlineData("Ann", 1, "12345", 0)]
    [InlineData("", 0, "10000", 1)]
    [InlineData("Ann:the:Great", 2, "99998", 1)]
    [InlineData("::", 1, "12345", 0)]
    public void AnInvitationReadsBackWhateverTheNameHolds(string name, int region, string roomId, int type)
    {
        // The name may itself hold colons, so the code and type have to be taken from the end:
        // "Ann:the:Great:299998:1" gives type 1, code 299998 and the rest as the name.
        var text = Invitation.Write(name, region, roomId, type);

        Assert.True(Invitation.TryRead(text, out var read));
        Assert.Equal(new Invitation(name, $"{region}{roomId}", type), read);
    }

    /// <summary>
    /// The type must be bare digits: a sign or a leading space is refused, although ordinary number
    /// parsing would accept both.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Ann")]
    [InlineData("Ann:112345")]
    [InlineData("Ann:112345:friend")]
    [InlineData("Ann:112345:-1")]
    [InlineData("Ann:112345: 1")]
    public void AMalformedInvitationIsDropped(string text) => Assert.False(Invitation.TryRead(text, out _));

    [Fact]
    public void TheWireTextIsNameColonCodeColonType() =>
        Assert.Equal("Ann:112345:1", Invitation.Write("Ann", 1, "12345", 1));
}
