using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>One body slot: drawn by a renderer of its own, or merged into the body when it has none.</summary>
[Authored]
public sealed class PlayerClothParameter
{
    public PlayerClothReference? playerClothReference;
    public bool isMeshCloth;
}
