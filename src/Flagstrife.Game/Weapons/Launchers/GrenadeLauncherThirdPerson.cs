namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The grenade launcher on the body, which shoots straight along its aim.</summary>
public sealed class GrenadeLauncherThirdPerson : GrenadeLauncher
{
    protected override float Loft => 0f;
}
