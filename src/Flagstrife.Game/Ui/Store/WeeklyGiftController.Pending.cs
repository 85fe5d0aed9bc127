/*
 * Offers a shared static flag and a load call that does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class WeeklyGiftController : Script
{
    public static bool isOpenOnce;

    public void Load() { }
}
