/*
 * Gives TransformSync two public methods with empty bodies, so calling either changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Net;

[Pending]
public partial class TransformSync : ComponentBase
{
    public void OnPlayerDead() { }

    public void StartTransformDataTransmission() { }
}
