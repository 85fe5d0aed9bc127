using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The belt-fed automatic gun in first person. Its last rounds are seen to run out.</summary>
public sealed class machinegun : MechanicalGun
{
    /// <summary>The rounds of the belt's end that a partial reload deals with.</summary>
    private const int ShortBelt = 6;

    private readonly VisibleRounds _belt = new();

    protected override string ReloadClip =>
        Rounds is >= 1 and <= ShortBelt || Reserve < ShortBelt ? "reload2" : "reload";

    protected override float RefillShare => 0.35f;

    protected override float RetractHaste => 1f;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _belt.Take(parts);
    }

    protected override void Act()
    {
        base.Act();
        _belt.ShowBelt(Rounds);
    }
}
