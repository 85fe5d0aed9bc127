using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>On every held gun model, in both views: lists the parts that its weapon kind needs.</summary>
public sealed class GunData : WeaponSkinLoader
{
    /// <summary>The position of the first-person clip player in <see cref="gunReferences"/>.</summary>
    public const int ClipPlayerPart = 0;

    /// <summary>The position of the muzzle. On a third-person model it marks where the weapon object's own muzzle goes.</summary>
    public const int MuzzlePart = 2;

    /// <summary>In the order that the kind defines.</summary>
    [Authored]
    public List<Component?> gunReferences = [];

    /// <summary>The skin goes on the first.</summary>
    [Authored]
    public List<Renderer> myRenderer = [];

    protected override Renderer? Wearer => myRenderer.FirstOrDefault();

    /// <summary>
    /// In a match bodies cast no shadow, so neither does what they hold: its magazine, rounds and spares included, which
    /// would otherwise throw shadows that float beside a body that throws none.
    /// </summary>
    protected override void OnStart()
    {
        if (!GameManager.instance.Exists())
            return;
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.CastShadows = false;
    }
}
