/*
 * Gives callers a popup type whose opening method takes a currency and does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class NotHaveEnoughCurrencyPopup : Script
{
    public void EnablePopup(CurrencyType currency) { }
}
