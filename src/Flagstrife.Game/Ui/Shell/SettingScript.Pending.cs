/*
 * Gives callers a small set of members, of which DisableInUi does nothing and GetRegionName hands
 * back its argument unchanged.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell;

[Pending]
public partial class SettingScript : Script
{
    public void DisableInUi() { }

    public static string GetRegionName(string regionCode) => regionCode;

    public event Action<bool>? autoFirePropertyChanged;
    public event Action<bool>? sfxSettingsChanged;
}
