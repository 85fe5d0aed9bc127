/*
 * Checks the order in which time servers are tried for a region, read from the three addresses in
 * the shared regionUrls.
 */
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

public sealed class TimeSourceTests : EngineTest
{
    /// <summary>
    /// The region's own address leads and the Asian one closes the list. Empty addresses are left
    /// out, so "eu" with only "e" set gives one entry, while equal addresses are kept, so "t" comes
    /// four times. An unknown or empty region gives none.
    /// </summary>
    [Theory]
    [InlineData("us", "u", "e", "a", new[] { "u", "e", "a", "a" })]
    [InlineData("eu", "u", "e", "a", new[] { "e", "u", "a", "a" })]
    [InlineData("asia", "u", "e", "a", new[] { "a", "e", "u", "a" })]
    [InlineData("asia", "t", "t", "t", new[] { "t", "t", "t", "t" })]
    [InlineData("eu", "", "e", "", new[] { "e" })]
    [InlineData("mars", "u", "e", "a", new string[0])]
    [InlineData("", "u", "e", "a", new string[0])]
    public void Each_address_is_tried_in_the_regions_order_and_a_repeat_again(
        string region,
        string america,
        string europe,
        string asia,
        string[] tried
    )
    {
        var urls = CommonDataHolder.Instance.regionUrls;
        (urls.uTUrl, urls.eTUrl, urls.aTUrl) = (america, europe, asia);

        Assert.Equal(tried, InternetTimeFetcher.SourcesToTry(region));
    }
}
