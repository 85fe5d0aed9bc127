/*
 * Holds the four values of one hit, whose source may be null.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Body;

[Pending]
public partial struct DamageParameters
{
    public float damage;
    public int detectedAccessoryNo;
    public int sourceId;
    public Transform? originalSource;
}
