/*
 * Adds a visible belt to the magazine gun, with models collected in SetReferences and redrawn from
 * Rounds in Act.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The belt-fed automatic gun on the body.</summary>
public sealed class machinegunThirdPerson : MagazineGunThirdPerson
{
    private readonly VisibleRounds _belt = new();

    protected override float RefillShare => 0.35f;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _belt.Take(parts);
    }

    protected override void Act()
    {
        base.Act();
        // Follows base.Act, so that a change it makes to Rounds shows at once.
        _belt.ShowBelt(Rounds);
    }
}
