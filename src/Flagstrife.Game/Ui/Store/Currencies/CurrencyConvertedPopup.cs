/*
 * Fills one row for silver and one for gold from the amounts held by DataManager, then shows the
 * panel; a row with nothing to report is hidden.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Migrations;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Currencies;

/// <summary>Reports, once, the bronze that the player got for the retired silver and gold.</summary>
public sealed class CurrencyConvertedPopup : MenuPanel
{
    [Authored]
    public Text c2Text,
        c2toC1Text,
        c3Text,
        c3toC1Text;

    [Authored]
    public SceneObject c2Row,
        c3Row;

    public void OpenPopupInUi()
    {
        Fill(c2Row, c2Text, c2toC1Text, DataManager.Instance.c2Value, CurrencyConversion.BronzePerSilver);
        Fill(c3Row, c3Text, c3toC1Text, DataManager.Instance.c3Value, CurrencyConversion.BronzePerGold);
        EnableInUi();
    }

    private static void Fill(SceneObject row, Text before, Text after, int amount, float rate)
    {
        before.Value = $"{amount}";
        // The cast cuts the fraction off: an amount of 5 at a rate of 0.5 would read 2.
        after.Value = $"{(int)(amount * rate)}";
        row.SetActive(amount > 0);
    }
}
