/*
 * Covers two separate pieces of the profile screen and the weapon name used in translated lines.
 * The first two tests call pure functions on the saved record or a name. The last one works
 * through shared state, the weapon list and the translation table, and reads its result back from
 * the finished line.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Tests.Ui.Shell;

public sealed class ProfileRulesTests : SavedGameTest
{
    /// <summary>
    /// The average is cut to a whole number before it is rated: 7 kills in 3 matches make 2 and
    /// earn one star. No matches gives no stars instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(7, 1, 4)]
    [InlineData(8, 1, 5)]
    [InlineData(2, 3, 0)]
    [InlineData(9, 0, 0)]
    public void StarsFollowTheWholeAverage(int kills, int matches, int stars)
    {
        (Record.Kills, Record.GamesPlayed) = (kills, matches);
        Assert.Equal(stars, ProfileScript.StarsFor(Record));
    }

    [Theory]
    [InlineData("Zoë", true)]
    [InlineData("Al", false)]
    [InlineData("    ", false)]
    [InlineData("one:two", false)]
    [InlineData("one,two", false)]
    [InlineData("<b>Eve</b>", false)]
    [InlineData("Eve <3", false)]
    public void NamesMustSurviveChatAndInvitations(string name, bool isAcceptable) =>
        Assert.Equal(isAcceptable, NameEditor.IsAcceptable(name));

    [Fact]
    public void AnUnknownWeaponKeepsTheLastName()
    {
        Translations.Add("en", new Dictionary<string, string> { ["line"] = "{GUNNAME} {VALUE}{OTHER}" });
        var parameters = new SceneObject("Parameters").Add<GlobalLocalizationParam>();
        WeaponUpgradeDataHolder.Instance.weaponUpgradeDataList.Insert(0, new() { weaponId = 69, name = "Kestrel" });
        parameters.SetParameters(1, 69, 0, "", upperCase: true);
        // No weapon has id -1, so only the value moves from 1 to 2, while the name stays as the
        // earlier call left it, capitals included, although this call passes upperCase as false.
        parameters.SetParameters(2, -1, 0, "", upperCase: false);
        Assert.Equal("KESTREL 2", Translations.Get("line"));
    }
}
