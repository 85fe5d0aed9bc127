using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class DynamicQualitySettings : Script
{
    public static Action<int>? maxQualitySelected;

    public static void InvokeMaxQualitySelected() { }
}
