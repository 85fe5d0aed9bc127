using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Projectiles;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The rocket launcher. It reloads only by itself, once its tube is empty.</summary>
public class RPG : WarheadLauncher
{
    protected override int? RoundPart => 3;

    protected override void Act()
    {
        ReloadInput = false;
        base.Act();
    }

    protected override void Launch(Vector3 position, Quaternion rotation) =>
        Release<rocket>(Constants.BulletPoolName, position, rotation).Transform.LocalScale = new Vector3(
            Inventory.Transform.LocalScale.X
        );
}
