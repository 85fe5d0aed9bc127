/*
 * Checks the handling of the creators' list, a string of name;link entries parted by commas. Parse
 * gives the usable entries, Dropped compares an old list with a new one, and a channel name passes
 * through IconName to the web address and the cache name.
 */
using Flagstrife.Game.Services.Creators;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

public sealed class CreatorCatalogueTests : EngineTest
{
    [Fact]
    public void EntriesWithoutANameAndALinkAreSkipped()
    {
        // Split at the commas this is five entries: "Broken" has no link, the third no name and
        // the last is empty, so two remain. The third field of Solo, "x", is ignored.
        var entries = CreatorCatalogue.Parse(
            "Drop Zone;https://a.example/dz,Broken,;https://b.example/,Solo;https://c.example;x,"
        );
        Assert.Equal(
            [("Drop Zone", "https://a.example/dz"), ("Solo", "https://c.example")],
            entries.Select(entry => (entry.channelName, entry.url))
        );
        Assert.Empty(CreatorCatalogue.Parse(""));
    }

    [Theory]
    [InlineData("Drop Zone", "Drop_Zone", "v1/creators/Drop_Zone.jpg", "Drop_Zone.jpg")]
    [InlineData("../../save", "../../save", "v1/creators/..%2F..%2Fsave.jpg", null)]
    [InlineData("a/b", "a/b", "v1/creators/a%2Fb.jpg", null)]
    [InlineData(@"c:\x", @"c:\x", "v1/creators/c%3A%5Cx.jpg", null)]
    [InlineData("A?b#c", "A?b#c", "v1/creators/A%3Fb%23c.jpg", null)]
    [InlineData("Ana's Clips", "Ana's_Clips", "v1/creators/Ana%27s_Clips.jpg", "Ana's_Clips.jpg")]
    public void ChannelNamesAreEscapedInTheAddressAndCachedOnlyAsPlainNames(
        string channel,
        string icon,
        string address,
        string? cached
    )
    {
        Assert.Equal(icon, CreatorCatalogue.IconName(channel));
        // Address and cache name both start from the icon name, where spaces are already
        // underscores. A null cache name means that the icon gets no file name.
        Assert.Equal(address, CreatorCatalogue.IconAddress("v1/creators/", icon));
        Assert.Equal(cached, CreatorCatalogue.CacheName(icon));
    }

    [Fact]
    public void OnlyTheChannelsThatLeftLoseTheirIcons()
    {
        // The old list comes first. Solo is in both and stays, and New is no loss.
        var dropped = CreatorCatalogue.Dropped(
            "Drop Zone;https://a/,Solo;https://b/,Old One;https://c/",
            "Solo;https://b/,New;https://d/"
        );
        Assert.Equal(["Drop Zone", "Old One"], dropped);
    }
}
