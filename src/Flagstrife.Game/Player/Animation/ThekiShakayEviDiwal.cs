using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Player.Animation;

/// <summary>Marks a wall that a player can get over.</summary>
public sealed class ThekiShakayEviDiwal : ComponentBase
{
    [Authored]
    public Transform wallFront;

    [Authored]
    public Transform wallRear;

    /// <summary>The unit vector through the wall, front to rear.</summary>
    public Vector3 direction;

    protected override void OnStart()
    {
        base.OnStart();
        direction = (wallRear.Position - wallFront.Position).Normalized;
    }
}
