using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Items;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Social;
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

    public static InGamePlayUi InGamePlayUi { get; set; }
    public static RespawningUIPanel RespawningUiPanel { get; set; }
    public static ItemInteractionUi ItemInteractionUi { get; set; }
    public static ItemsBagStore ItemsBagStore { get; set; }
    public static VoiceChatStore? VoiceChatStore => null;
}
