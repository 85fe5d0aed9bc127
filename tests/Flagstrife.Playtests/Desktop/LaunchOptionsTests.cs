/*
 * Checks that LaunchOptions.Parse turns split command-line words into options, whatever their
 * order, and throws UsageException for lines it cannot read.
 */
using Flagstrife.Desktop.Hosting;
using Flagstrife.Desktop.Platform;

namespace Flagstrife.Playtests.Desktop;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var expected = new LaunchOptions
        {
            DataFolder = Path.GetFullPath("saves"),
            Size = new PixelSize(1920, 1080),
            FullScreen = true,
            ServerAddress = "example.org",
        };
        Assert.Equal(
            expected,
            LaunchOptions.Parse("--fullscreen --size 1920x1080 --server example.org --data saves".Split(' '))
        );
    }

    /// <summary>
    /// In turn: an unknown option, a missing value, an option where a value belongs, a size without
    /// height, a zero size, and a width too large for an int.
    /// </summary>
    [Theory]
    [InlineData("--sound")]
    [InlineData("--data")]
    [InlineData("--data --fullscreen")]
    [InlineData("--size 1280")]
    [InlineData("--size 0x0")]
    [InlineData("--size 99999999999x720")]
    public void RefusesWhatItCannotUnderstand(string line) =>
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(line.Split(' ')));
}
