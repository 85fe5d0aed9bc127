using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>What a bullet does to one kind of surface. A decal faces into the surface, and the particles out of it.</summary>
public sealed record BulletHitEffectObjects(
    IReadOnlyList<Template> decals,
    Template particle,
    IReadOnlyList<string> hitSoundNames
);
