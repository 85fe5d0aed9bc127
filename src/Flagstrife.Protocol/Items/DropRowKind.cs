namespace Flagstrife.Protocol.Items;

/// <summary>Which of a drop's contents a pickup asks for. The values are sent.</summary>
public enum DropRowKind : byte
{
    Item = 0,
    Weapon = 1,
    Ammo = 2,
}
