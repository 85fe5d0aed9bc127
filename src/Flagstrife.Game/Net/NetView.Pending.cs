/*
 * Holds an authored list of components and adds no behaviour.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net;

[Pending]
public partial class NetView : Script
{
    [Authored]
    public List<Component> Observed = [];
}
