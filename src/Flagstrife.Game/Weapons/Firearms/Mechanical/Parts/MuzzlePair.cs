using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>The two flashes of a gun with two barrels, or of two pistols.</summary>
[Authored]
public sealed class MuzzlePair
{
    public Transform? left;
    public Transform? right;

    public Transform? OnSide(bool isLeft) => isLeft ? left : right;
}
