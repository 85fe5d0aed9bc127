/*
 * Accepts a property name and a value and does nothing with them.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class CurrencyManager : Script
{
    public static void ValueChanged(string propertyName, object value) { }
}
