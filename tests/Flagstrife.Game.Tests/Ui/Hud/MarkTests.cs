/*
 * Checks the text record of a marked location both ways: a tapped chat line reads it and puts up a
 * mark, and PlayerManager writes it. The coordinates follow the four leading fields as x, y and z,
 * with a point as decimal sign whatever the culture.
 */
using System.Globalization;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Voice;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class MarkTests : MatchTest
{
    /// <summary>
    /// Each line is tapped twice, so a readable record gives two marks. A NaN coordinate, too few
    /// fields or plain chat text gives none, and must not throw.
    /// </summary>
    [Theory]
    [InlineData("0:UI/Circle:Location marked:MarkLocation:12.5:3:-4:1", 2)]
    [InlineData("0:UI/Circle:Location marked:MarkLocation:12.5:NaN:-4:1", 0)]
    [InlineData("0:UI/Circle:Location marked:MarkLocation:12,5:3", 0)]
    [InlineData("Hello:2", 0)]
    public void ATappedLocationLineShowsItsMarkAgainEachTime(string record, int marks)
    {
        var line = new SceneObject("Line").Add<ChatMessagePrefab>(it => it.locationDatas = record);

        line.OnLocationShowAgain();
        line.OnLocationShowAgain();

        var shown = Scene.FindAll<HUDNavigationElement>().Where(mark => mark.isMarkLocationIndicator).ToList();
        Assert.Equal(marks, shown.Count);
        Assert.All(shown, mark => Assert.Equal(new Vector3(12.5f, 3f, -4f), mark.Transform.Position));
    }

    [Fact]
    public void AMarkWritesItsPlaceSoThatAnyCultureReadsIt()
    {
        // Under this culture 12.5 would be written "12,5" and -4.25 "~4,25", so the expected text
        // comes out only if the writer ignores the current culture.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "~";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(
                "0:UI/Circle:Location marked:MarkLocation:12.5:3:-4.25:1",
                PlayerManager.MarkRecord("0:UI/Circle:Location marked:MarkLocation", new Vector3(12.5f, 3f, -4.25f), 1)
            );
        }
        finally
        {
            // Put back even when the assertion fails, or later tests could run under the odd
            // culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
