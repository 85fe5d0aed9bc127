/*
 * Declares a static flag and an EnableInUi whose body does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class RentCardPanel : Script
{
    public static bool openFromStore;

    public void EnableInUi() { }
}
