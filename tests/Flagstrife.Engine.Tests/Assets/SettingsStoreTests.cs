/*
 * Checks that settings keep their values and types on disk, across restarts and while background
 * writes are under way. Stepping the frame clock long enough starts a write on another thread,
 * whereas Save must leave the newest values in the file when it returns. The tests therefore mix
 * the two and read the file directly.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Assets;

public sealed class SettingsStoreTests : EngineTest
{
    private string FilePath => Path.Combine(DataFolder, SettingsFile.FileName);

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        SettingsStore.SetInt("kills", 0);
        SettingsStore.SetFloat("volume", 2f);
        SettingsStore.SetString("name", "Ñandú");
        SettingsStore.SetInt("gone", 1);
        SettingsStore.Delete("gone");
        Restart();

        // The default of 9 differs from the stored 0, so a stored zero is told apart from a
        // missing key.
        Assert.Equal(0, SettingsStore.GetInt("kills", 9));
        Assert.Equal(2f, SettingsStore.GetFloat("volume"));
        // A float is not converted: asked for as an int, the key gives the default.
        Assert.Equal(9, SettingsStore.GetInt("volume", 9));
        Assert.Equal("Ñandú", SettingsStore.GetString("name"));
        Assert.False(SettingsStore.HasKey("gone"));
    }

    [Fact]
    public void ChangesReachTheDiskWithoutACleanStop()
    {
        SettingsStore.SetInt("kills", 3);
        StepSeconds(4f);
        // The frame hands the write to another thread.
        Assert.True(
            SpinWait.SpinUntil(() => File.Exists(FilePath) && File.ReadAllText(FilePath).Contains("kills"), 5000)
        );
    }

    [Fact]
    public void SavingWaitsForAWriteInFlight()
    {
        SettingsStore.SetInt("kills", 3);
        StepSeconds(4f);
        // Set after the background write was started, so that write alone cannot contain it; Save
        // has to add it.
        SettingsStore.SetInt("deaths", 1);
        SettingsStore.Save();

        var written = File.ReadAllText(FilePath);
        Assert.Contains("kills", written);
        Assert.Contains("deaths", written);
    }

    [Fact]
    public void NoEarlierWriteLandsAfterASave()
    {
        // A write handed to another thread that finished after the save would put older values back on the disk.
        for (var round = 0; round < 12; round++)
        {
            SettingsStore.SetInt("kills", round);
            StepSeconds(4f);
            SettingsStore.SetInt("deaths", round);
            SettingsStore.Save();
            var saved = File.ReadAllText(FilePath);
            // Gives a late write time to land, which would change the file between the two reads.
            Thread.Sleep(15);

            Assert.Equal(saved, File.ReadAllText(FilePath));
            // Whitespace is removed so that the check does not depend on how the file is laid out.
            Assert.Contains($"\"deaths\":{{\"int\":{round}}}", string.Concat(saved.Where(c => !char.IsWhiteSpace(c))));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"kills\": {\"int\": 3")]
    [InlineData("{\"kills\": {\"int\": \"three\"}}")]
    public void ADamagedFileIsSetAside(string contents)
    {
        // Written behind the store's back; the restart makes the store read it, fall back to
        // defaults and keep the contents under a new name.
        File.WriteAllText(FilePath, contents);
        Restart();

        Assert.Equal(7, SettingsStore.GetInt("kills", 7));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged"));
    }
}
