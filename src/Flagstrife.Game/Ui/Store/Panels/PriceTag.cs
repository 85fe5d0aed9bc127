/*
 * Turns a StoreOffer into a small badge of icons and price text. Show resets everything through
 * Clear, then switches on only the parts that the offer's source and currency call for. Clear also
 * runs when the badge is disabled, releasing its images, so Show must be called again before it
 * displays anything.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>The badge on a list button that says what its item costs, or that a mission gives it.</summary>
public sealed class PriceTag : Script
{
    [Authored]
    public Image c1CurrencyIcon,
        c4CurrencyIcon,
        missionIcon;

    [Authored]
    public Text currencyText;

    /// <summary>Shows the short rent's price of an item for rent, and the mission's badge on one that a mission gives.</summary>
    public void Show(StoreOffer offer)
    {
        // Without this reset, icons and text from an earlier offer would stay beside the new ones.
        Clear();
        if (offer.Source == KyaKyaThiMale.Mission)
        {
            UiReferences.LoadSprite(missionIcon, Constants.Missions);
            missionIcon.SceneObject.SetActive(true);
        }
        // Only a rent offer gets text: a ShortPrice of 50 reads "x 50", and a price of 0 still
        // reads "x 0".
        if (offer.Source == KyaKyaThiMale.RentStore)
            currencyText.Value = $"x {offer.ShortPrice}";
        // This test is separate from the mission's, so a mission offer priced in C1 shows both
        // icons but no text. Currencies other than C1 and C4 add no icon.
        if (offer.Source != KyaKyaThiMale.None && offer.Currency != CurrencyType.None)
        {
            if (offer.Currency == CurrencyType.C4)
            {
                DataManager.Instance.SetCurrencyImage(CurrencyType.C4, c4CurrencyIcon);
                c4CurrencyIcon.SceneObject.SetActive(true);
            }
            else if (offer.Currency == CurrencyType.C1)
            {
                UiReferences.LoadSprite(c1CurrencyIcon, Constants.C1Small);
                c1CurrencyIcon.SceneObject.SetActive(true);
            }
        }
        currencyText.SceneObject.SetActive(currencyText.Value.Length > 0);
    }

    public void Clear()
    {
        UiReferences.UnloadResourceImages(c1CurrencyIcon, c4CurrencyIcon, missionIcon);
        c1CurrencyIcon.SceneObject.SetActive(false);
        c4CurrencyIcon.SceneObject.SetActive(false);
        missionIcon.SceneObject.SetActive(false);
        currencyText.Value = "";
        currencyText.SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Clear();
}
