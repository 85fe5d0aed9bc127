using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Ui.Store;

namespace Flagstrife.Game.Ui.Shell;

[Pending]
public partial class UiReferences : Script
{
    public static bool isInitialized;
    public static PlayerBodyPartManager? PlayerBodyPartManager => null;
    public static NotHaveEnoughCurrencyPopup? NotHaveEnoughCurrencyPopup => null;

    public static void LoadSprite(Image image, string path) { }

    public static void UnloadResourceImage(Image? image) { }
}
