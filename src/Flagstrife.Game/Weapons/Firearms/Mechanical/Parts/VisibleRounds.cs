using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Weapons.Models;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>The models of a gun's last rounds, which a model lists after its muzzle.</summary>
internal sealed class VisibleRounds
{
    private const int FirstPart = GunData.MuzzlePart + 1;
    private const int MostModels = 8;

    /// <summary>In a cylinder, the chamber that is filled first and emptied last.</summary>
    private const int LastChamber = 4;

    private SceneObject?[] _models = [];

    public void Take(IReadOnlyList<Component?> parts) =>
        _models = [.. parts.Skip(FirstPart).Take(MostModels).Select(part => part?.SceneObject)];

    /// <summary>A belt shows one link more than there are rounds, until it is empty.</summary>
    public void ShowBelt(int rounds)
    {
        for (var link = 0; link < _models.Length; link++)
            _models[link]?.SetActive(rounds > 0 && link <= rounds);
    }

    public void ShowCylinder(int rounds)
    {
        for (var chamber = 0; chamber < _models.Length; chamber++)
        {
            var roundsBefore =
                chamber == LastChamber ? 0
                : chamber < LastChamber ? chamber + 1
                : chamber;
            _models[chamber]?.SetActive(roundsBefore < rounds);
        }
    }
}
