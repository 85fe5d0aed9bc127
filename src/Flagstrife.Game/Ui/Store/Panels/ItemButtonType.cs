namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>The kind of item that an <see cref="ItemButton"/> stands for.</summary>
public enum ItemButtonType
{
    None = 0,
    Emote = 1,
    Explosive = 2,
    ParachuteSkin = 3,
    CarSkin = 4,
    StorageBag = 5,
    Armour = 6,
    LootBox = 7,
    Graffiti = 8,
}
