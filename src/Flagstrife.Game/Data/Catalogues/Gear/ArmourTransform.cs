namespace Flagstrife.Game.Data.Catalogues.Gear;

/// <summary>Where an armour sits on a body. The rotation is in Euler degrees.</summary>
public readonly record struct ArmourTransform(Vector3 localPosition, Vector3 localRotation, Vector3 localScale);
