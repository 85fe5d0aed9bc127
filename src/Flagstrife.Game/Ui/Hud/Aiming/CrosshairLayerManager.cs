using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>One crosshair: shapes that are shown, scaled and tinted together.</summary>
public sealed class CrosshairLayerManager : Component
{
    /// <summary>The shapes that take the tint. Their dark outlines are left out.</summary>
    [Authored]
    public List<Graphic> layers = [];

    public void ChangeColor(Color color)
    {
        foreach (var layer in layers)
            layer.Color = color;
    }
}

/// <summary>The crosshair for one kind of ammunition.</summary>
[Authored]
public sealed class WeaponTypeWiseCrosshair
{
    [Authored]
    public AmmoCategory weaponType;

    [Authored]
    public CrosshairLayerManager crosshairLayerManager;
}
