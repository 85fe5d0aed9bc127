using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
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

    /// <summary>A holster model may have gone back to its pool while the skin was loading.</summary>
    protected override void OnSkinArrived()
    {
        if (Transform.Parent is not null)
            base.OnSkinArrived();
        UiReferences.LoaderManager.OrNull()?.LoaderDisableInUi();
    }
}
