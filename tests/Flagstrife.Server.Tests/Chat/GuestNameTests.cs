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
    // Marks, fillers, selectors and tags that draw nothing, and Latin letters drawn like another.
    [InlineData("ran\u034Fger", Id)] // grapheme joiner
    [InlineData("ranger\u3164", Id)] // Hangul filler
    [InlineData("\u115Fb\uFFA0ob", Id)] // Hangul choseong and half-width fillers
    [InlineData("bo\u180Bb\uFE0F", Id)] // Mongolian and emoji variation selectors
    [InlineData("bob\U000E0041\U000E007F", Id)] // tags
    [InlineData("b\u2800ob\u2061", Id)] // blank braille cell, function application
    [InlineData("ran\u0261er", Id)] // script g
    [InlineData("\u0280\u1D00\u0274\u0262\u1D07\u0280", Id)] // small capitals
    // Names that resemble no account stay the guest's own, whatever their alphabet.
    [InlineData("ranger2", "ranger2")]
    [InlineData("Дмитрий", "Дмитрий")]
    [InlineData("Σωκράτης", "Σωκράτης")]
    [InlineData("Renée", "Renée")]
    [InlineData("ranger\uD800", "ranger\uD800")] // a lone surrogate is no look-alike
    [InlineData("<color=#fff>ranger</color>", "\u2039color=#fff\u203Aranger\u2039/color\u203A")]
    public void AGuestChatsUnderHisNameUnlessItLooksLikeAnAccounts(string asked, string shown) =>
        Assert.Equal(shown, ChatHub.GuestName(asked, Id, _accounts));

    [Theory]
    [InlineData(null)] // made before names were compared by their looks
    [InlineData("ran\u0261er")] // compared by an older reading of looks, which kept the script g
    public void AnAccountWhoseLooksWereKeptOtherwiseIsComparedAnewWhenTheStoreOpens(string? kept)
    {
        _database.Execute("UPDATE named_accounts SET name_skeleton = $1", (object?)kept ?? DBNull.Value);
        Assert.False(_accounts.IsTaken("r\u0430nger"));

        var reopened = new NamedAccountStore(_database, TimeProvider.System);
        Assert.True(reopened.IsTaken("r\u0430nger"));
        Assert.True(reopened.IsTaken("ranger"));
        Assert.True(reopened.IsTaken("b\u034Fob"));
        Assert.False(reopened.IsTaken("rangers"));
    }
}
