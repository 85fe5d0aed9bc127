using Flagstrife.Protocol.Web;
using Flagstrife.Server.Accounts;
using Flagstrife.Server.Chat;
using Flagstrife.Server.Storage;

namespace Flagstrife.Server.Tests.Chat;

/// <summary>The names that guests chat under, beside the accounts' names that they may not pose as.</summary>
public sealed class GuestNameTests : IDisposable
{
    private const string Id = "guest-id";

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly Database _database;
    private readonly NamedAccountStore _accounts;

    public GuestNameTests()
    {
        _database = Database.OfFile(Path.Combine(_folder, "accounts.db"));
        _accounts = new NamedAccountStore(_database, TimeProvider.System);
        foreach (var name in new[] { "ranger", "bob", "Иван" })
            Assert.NotNull(_accounts.Create(new NamedCredentials(name, "long enough")));
    }

    public void Dispose()
    {
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    // Another alphabet's look-alikes, full-width letters, case and unseen characters pose as an account's name.
    [InlineData("r\u0430nger", Id)] // Cyrillic а
    [InlineData("rang\u0435r", Id)] // Cyrillic е
    [InlineData("RANG\u0415R", Id)] // Cyrillic Е
    [InlineData("b\u03BFb", Id)] // Greek ο
    [InlineData("\u0392\u039F\u0392", Id)] // Greek capitals Β Ο Β
    [InlineData("\uFF52\uFF41\uFF4E\uFF47\uFF45\uFF52", Id)] // full-width
    [InlineData("ran\u200Bger", Id)]
    [InlineData("Ranger", Id)]
    [InlineData("Ив\u0061н", Id)] // a Latin a in a Cyrillic account's name
    // Names that resemble no account stay the guest's own, whatever their alphabet.
    [InlineData("ranger2", "ranger2")]
    [InlineData("Дмитрий", "Дмитрий")]
    [InlineData("Σωκράτης", "Σωκράτης")]
    [InlineData("<color=#fff>ranger</color>", "\u2039color=#fff\u203Aranger\u2039/color\u203A")]
    public void AGuestChatsUnderHisNameUnlessItLooksLikeAnAccounts(string asked, string shown) =>
        Assert.Equal(shown, ChatHub.GuestName(asked, Id, _accounts));

    [Fact]
    public void AnAccountMadeBeforeNamesWereComparedByTheirLooksIsComparedSoToo()
    {
        _database.Execute("UPDATE named_accounts SET name_skeleton = NULL");
        Assert.False(_accounts.IsTaken("r\u0430nger"));

        var reopened = new NamedAccountStore(_database, TimeProvider.System);
        Assert.True(reopened.IsTaken("r\u0430nger"));
        Assert.True(reopened.IsTaken("ranger"));
        Assert.False(reopened.IsTaken("rangers"));
    }
}
