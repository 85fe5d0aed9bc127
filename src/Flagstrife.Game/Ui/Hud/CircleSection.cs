namespace Flagstrife.Game.Ui.Hud;

/// <summary>The sections of the quick-use circle.</summary>
public enum CircleSection
{
    Emotes = 0,
    Consumables = 2,
    Melee = 3,
    Explosives = 4,
    Graffiti = 5,
}
