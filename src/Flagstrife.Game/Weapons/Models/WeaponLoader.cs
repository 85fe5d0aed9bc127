using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>On the plain models of holsters and menus.</summary>
public sealed class WeaponLoader : WeaponSkinLoader
{
    /// <summary>The skin goes on the first.</summary>
    [Authored]
    public List<Renderer> meshRenderers = [];

    /// <summary>The round that a loaded launcher shows at its mouth, if the model has one.</summary>
    [Authored]
    public SceneObject? loadedRound;

    protected override Renderer? Wearer => meshRenderers.FirstOrDefault();

    /// <summary>
    /// In a match bodies cast no shadow, so neither does what they carry on their backs. A holster model from the pool
    /// may have been made in the menu, so each use decides again.
    /// </summary>
    protected override void OnEnable()
    {
        var casts = !GameManager.instance.Exists();
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.CastShadows = casts;
    }

    /// <summary>A holster model may have gone back to its pool while the skin was loading.</summary>
    protected override void OnSkinArrived()
    {
        if (Transform.Parent is not null)
            base.OnSkinArrived();
        UiReferences.LoaderManager.OrNull()?.LoaderDisableInUi();
    }
}
