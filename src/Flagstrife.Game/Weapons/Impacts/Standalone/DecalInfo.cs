/*
 * Holds the choices from which WPN_Decal_Manager draws a random decal, roll, size and burst for a
 * hit.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>The marks and particles of one material.</summary>
[Authored]
public sealed class DecalInfo
{
    /// <summary>
    /// When empty, the material gets no ring.
    /// </summary>
    [Authored]
    public List<Template> m_PFDecals = [];

    /// <summary>Degrees.</summary>
    [Authored]
    public Vector2 rotMinMax;

    [Authored]
    public Vector2 scaleMinMax;

    [Authored]
    public List<Template> PS_HitEffects = [];
}
