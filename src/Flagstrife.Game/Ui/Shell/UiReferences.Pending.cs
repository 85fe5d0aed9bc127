using Flagstrife.Engine;
using Flagstrife.Game.Ui.Shell.Launch;

namespace Flagstrife.Game.Ui.Shell;

public sealed partial class UiReferences
{
    [Pending]
    public static StartGameUI? StartGameUI => null;
}
