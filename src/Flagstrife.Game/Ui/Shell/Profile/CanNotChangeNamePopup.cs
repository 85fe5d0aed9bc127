using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>Tells the player what a name must be like.</summary>
public sealed class CanNotChangeNamePopup : TimedNotice
{
    public void CanNotChangeNamePopupEnable() => Show();
}
