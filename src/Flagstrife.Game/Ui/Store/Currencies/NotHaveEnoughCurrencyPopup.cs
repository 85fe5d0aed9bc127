/*
 * Tells the player which currency is short and offers bronze for crystal. EnablePopup remembers
 * the current counter strip, sets the word, heading and offer for the currency and then activates
 * the popup; CloseButtonClicked gives the counters back to that strip. C1PurchaseClicked finds the
 * bronze for a price and hands UseCurrency both outcomes, Grant and ShowLackOfCrystal.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Store.Currencies;

/// <summary>Says which currency the player lacks and, for bronze, offers some for crystal.</summary>
public sealed class NotHaveEnoughCurrencyPopup : Script
{
    private const float NoCrystalSeconds = 4f;

    /// <summary>The bronze that each price in crystal buys.</summary>
    public static readonly IReadOnlyDictionary<int, int> Offers = new Dictionary<int, int>
    {
        [30] = 300,
        [50] = 600,
        [100] = 1500,
    };

    /// <summary>
    /// Indexed by a currency's distance from C1, as the headings are, so both must keep the order
    /// of CurrencyType.
    /// </summary>
    private static readonly string[] CurrencyWords = ["BRONZE", "SILVER", "GOLD", "CRYSTAL"];

    [Authored]
    public Text titleText;

    /// <summary>By currency, from bronze.</summary>
    [Authored]
    public List<SceneObject> headings = [];

    [Authored]
    public SceneObject c1Object,
        notEnoughC4TextBg;

    public void EnablePopup(CurrencyType currency)
    {
        // Must come before the popup is activated, or a strip enabled with it could be remembered
        // in place of the one behind.
        CurrencyManager.SetPreCurrencyManager();
        // Subtracting enum values gives a number, 0 for C1. An index outside the words yields null
        // on the next line, and the localization parameters then stay as they were.
        var index = currency - CurrencyType.C1;
        if (CurrencyWords.ElementAtOrDefault(index) is { } word)
            UiReferences.GlobalLocalizationParam.SetParameters(0, -1, 0, Translations.Get(word), false);
        headings.ShowOnly(index);
        c1Object.SetActive(currency == CurrencyType.C1);
        titleText.Value = Translations.Get("YOU DONT HAVE ENOUGH 1");
        SceneObject.SetActive(true);
    }

    public void CloseButtonClicked()
    {
        CurrencyManager.SetInstanceOfCurrencyManager1();
        SceneObject.SetActive(false);
    }

    public void C1PurchaseClicked(int price)
    {
        // A price that is not among the offers does nothing. A price of 50 asks for 50 C4 and
        // passes on 600 bronze.
        if (Offers.TryGetValue(price, out var bronze))
            DataManager.Instance.UseCurrency(
                CurrencyType.C4,
                price,
                Grant,
                bronze,
                ShowLackOfCrystal,
                showPopup: false
            );
    }

    private static void Grant(int bronze) =>
        UiReferences.RewardsPopup.RewardPopupEnable(
            new RewardData(RewardItem.C1, $"{bronze}"),
            CommonDataHolder.Instance.uiParticalSystem.watchVideoCurrencyParticalNumber,
            "CONGRATULATIONS"
        );

    private void ShowLackOfCrystal()
    {
        notEnoughC4TextBg.SetActive(true);
        this.InvokeActionCancelOnDestroy(() => notEnoughC4TextBg.SetActive(false), NoCrystalSeconds);
    }
}
