/*
 * Shows three currency counters and runs each one to its new amount. Enabling a strip makes it the
 * static _instance and shows the saved amounts at once; ValueChanged then passes later changes to
 * that strip. Two more static fields hold the strip to go back to after the popup or the rent
 * cards, and TakeOver makes it current again with fresh amounts.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Currencies;

/// <summary>A strip of counters for bronze, rent cards and crystal. The strip shown last follows the saved game.</summary>
public sealed class CurrencyManager : Script
{
    private const float CountSeconds = 1f;

    private static CurrencyManager? _instance,
        _behindRentCards,
        _behindPopup;

    [Authored]
    public Text c1Text,
        rentCardText,
        crystalText;

    /// <summary>
    /// The amounts last aimed at, not those on screen in the middle of a count. Each is the start
    /// of the next count.
    /// </summary>
    private float _c1,
        _rentCards,
        _crystal;

    public static void ValueChanged(string? propertyName, object value)
    {
        // A change is dropped when no strip is live or when the boxed value is not exactly an int;
        // a long or a float does not match.
        if (_instance.OrNull() is not { IsLive: true } strip || value is not int amount)
            return;
        if (propertyName == "c1")
            strip.ChangeC1Text(amount);
        else if (propertyName == "rentCard")
            strip.ChangeRentCardText(amount);
        else if (propertyName == "crystal")
            strip.ChangeCrystalText(amount);
    }

    /// <summary>
    /// Call this before the popup is activated, since a strip enabled with it would replace
    /// _instance.
    /// </summary>
    public static void SetPreCurrencyManager() => _behindPopup = _instance;

    /// <summary>Returns to the strip that was live before the not-enough popup.</summary>
    public static void SetInstanceOfCurrencyManager1() => _behindPopup.OrNull()?.TakeOver();

    /// <summary>Returns to the strip that opened the rent cards.</summary>
    public static void SetInstanceOfCurrencyManager() => _behindRentCards.OrNull()?.TakeOver();

    public void ChangeC1Text(float value) => Count(c1Text, ref _c1, value);

    public void ChangeRentCardText(float value) => Count(rentCardText, ref _rentCards, value);

    public void ChangeCrystalText(float value) => Count(crystalText, ref _crystal, value);

    public void OnRentCardStoreClicked()
    {
        RentCardPanel.openFromStore = false;
        _behindRentCards = this;
        ScreenFader.Instance.ChangePanel(() =>
        {
            AnalyticsLogger.LogClick(AnalyticsLogger.LobbyRentCardEventName);
            UiReferences.RentCardPanel?.EnableInUi();
        });
    }

    protected override void OnEnable() => TakeOver();

    private static void Count(Text counter, ref float last, float target)
    {
        // Cancelling first stops an earlier count from writing to the same text. The stored value
        // jumps to the target at once: going from 10 to 20 and then quickly to 30, the second
        // count starts at 20.
        Tweens.Cancel(counter.SceneObject);
        Tweens.Value(counter.SceneObject, last, target, CountSeconds, value => Show(counter, value));
        last = target;
    }

    private static void Show(Text counter, float value) => counter.Value = $"x {(int)value}";

    private void TakeOver()
    {
        _instance = this;
        var record = DataManager.Instance.Gamedata;
        // Sets the stored amounts along with the texts, so that the next count starts from the
        // saved amount.
        Show(c1Text, _c1 = record.C1);
        Show(rentCardText, _rentCards = record.RentCard);
        Show(crystalText, _crystal = record.C4);
    }
}
