using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Hands;

/// <summary>The slot in hand while the player swims. It only shows the stroke in first person.</summary>
public sealed class Swimming : WeaponBase
{
    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        Clips?.Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!IsFirstPerson)
            return;
        Transform.LocalPosition = NormalPosition;
        Clips?.Play();
    }
}
