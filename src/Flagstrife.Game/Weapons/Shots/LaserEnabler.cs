using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Shots;

/// <summary>Switches the aim ray on its object back on whenever the ray asks for that.</summary>
public sealed class LaserEnabler : Script
{
    private LaserBeam? _laserBeam;

    public void EnableLaserBeam()
    {
        if (_laserBeam.Exists())
            _laserBeam.Enabled = true;
    }

    protected override void OnStart()
    {
        _laserBeam = Get<LaserBeam>();
        _laserBeam?.scriptDisable += EnableLaserBeam;
    }

    protected override void OnDestroy() => _laserBeam?.scriptDisable -= EnableLaserBeam;
}
