using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>Names the sounds of a hit on its object.</summary>
public sealed class HitEffect : Component
{
    [Authored]
    public List<string> hitSoundNames = [];
}
