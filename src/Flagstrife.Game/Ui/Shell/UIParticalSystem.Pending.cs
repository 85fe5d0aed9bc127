/*
 * Holds a list of effect templates and one effect number, with no behaviour of its own.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Ui.Shell;

[Pending]
public partial class UIParticalSystem : CommonData
{
    public int watchVideoCurrencyParticalNumber;
    public List<Template> particals = [];
}
