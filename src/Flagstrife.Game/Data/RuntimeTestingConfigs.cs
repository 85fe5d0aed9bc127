/*
 * Lets a tester switch offline play and add currency through DataManager. The toggle mirrors a
 * flag that DataManager owns, and both currency buttons share one helper that parses the field,
 * adds the amount and saves the game.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Data;

/// <summary>The developers' test panel. It removes itself from a release build.</summary>
public sealed class RuntimeTestingConfigs : Script
{
    [Authored]
    public Toggle isOfflineToggle;

    [Authored]
    public InputField c1InputField;

    [Authored]
    public InputField c4InputField;

    public void OnIsOfflineToggleChanged() => DataManager.Instance.onStartButtonOfflineGamePlay = isOfflineToggle.IsOn;

    public void C1Add() => Add(CurrencyType.C1, c1InputField);

    public void C4Add() => Add(CurrencyType.C4, c4InputField);

    public void InAppReviewClicked() => InGameReviewManager.Instance?.ShowInAppReviewBox();

    protected override void OnCreate()
    {
        if (!Application.IsDevelopmentBuild)
            SceneObject.Destroy();
    }

    /// <summary>
    /// DataManager owns the flag, so the toggle is set from it each time the panel is enabled.
    /// </summary>
    protected override void OnEnable() => isOfflineToggle.IsOn = DataManager.Instance.onStartButtonOfflineGamePlay;

    private static void Add(CurrencyType currency, InputField amountField)
    {
        // Empty, non-numeric or out-of-range text adds and saves nothing; "-50" parses and is
        // passed on.
        if (!int.TryParse(amountField.Value, out var amount))
            return;
        DataManager.Instance.AddCurrency(currency, amount);
        DataManager.Instance.SaveGameData();
    }
}
