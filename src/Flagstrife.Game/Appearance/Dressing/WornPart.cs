using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>
/// Something worn that has a renderer of its own. It appears once its material is in place, and keeps what it loaded
/// for a while after it is switched off, in case it comes back.
/// </summary>
public abstract class WornPart : Script
{
    protected const float MaterialLingerSeconds = 5f;

    [Authored]
    public MeshRenderer skinnedMesh;

    [Authored]
    public string meshName = "";

    [Authored]
    public bool isMale;

    public bool isActive;

    /// <summary>The name of the material to show.</summary>
    public string materialPrefix = "";

    private StreamedLook? _look;

    protected StreamedLook Look => _look ??= new StreamedLook(skinnedMesh);

    public void SetClothMaterialPrefix(string prefix) => materialPrefix = prefix;

    public void LoadMaterial()
    {
        if (materialPrefix.Length > 0)
            Look.LoadMaterial(materialPrefix, LocateMaterial, () => SceneObject.SetActive(isActive));
    }

    public void UnloadMaterial() => IfStillOff(MaterialLingerSeconds, Look.ReleaseMaterial);

    protected abstract AssetLocation? LocateMaterial();

    protected void IfStillOff(float seconds, Action release)
    {
        if (isActive || !this.Exists())
            return;
        this.InvokeActionCancelOnDestroy(
            () =>
            {
                if (!isActive)
                    release();
            },
            seconds
        );
    }

    protected override void OnCreate() => skinnedMesh.CastShadows = !UpdateManager.insideGameplay;

    /// <summary>A part loads its material while it is still switched off, and its body may go before it is shown.</summary>
    protected override bool IsAlwaysToldOfDestruction => true;

    protected override void OnDestroy() => _look?.Release();
}
