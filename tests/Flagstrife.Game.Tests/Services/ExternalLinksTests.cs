/*
 * Checks which addresses are handed to the system's opener. Each test puts a list's Add in place
 * of the static Application.Opener, so nothing is really launched, and puts the former opener back
 * in a finally block, even when an assertion fails. Open accepts https only, while OpenWeb accepts
 * http as well and returns whether it opened the address.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Services;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

public sealed class ExternalLinksTests : EngineTest
{
    [Theory]
    [InlineData("https://example.org/news?id=3", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData(@"C:\Windows\System32\calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpsAddressesReachTheSystem(string address, bool isOpened)
    {
        var opened = new List<Uri>();
        var before = Application.Opener;
        Application.Opener = opened.Add;
        try
        {
            ExternalLinks.Open(address);
        }
        finally
        {
            Application.Opener = before;
        }
        // The Uri is built only for rows that are to be opened; for "" or "example.org" its
        // constructor would throw.
        Assert.Equal(isOpened ? [new Uri(address)] : [], opened);
    }

    [Theory]
    [InlineData("https://example.org/channel", true)]
    [InlineData("http://example.org/channel", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org/channel", false)]
    [InlineData("", false)]
    public void ServerLinksOpenOnlyAsAbsoluteWebAddresses(string address, bool isOpened)
    {
        var opened = new List<Uri>();
        var before = Application.Opener;
        Application.Opener = opened.Add;
        try
        {
            // The returned flag and the recorded list are checked apart, so a true without an
            // opening fails.
            Assert.Equal(isOpened, ExternalLinks.OpenWeb(address));
        }
        finally
        {
            Application.Opener = before;
        }
        Assert.Equal(isOpened ? [new Uri(address)] : [], opened);
    }
}
