/*
 * Streams one mesh onto a renderer if isActive is set when LoadMesh is called, and after
 * UnloadMesh releases it once the delay has passed.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>Loads one body mesh on request, and lets go of it a while after it is no longer shown.</summary>
public sealed class PlayerBodyMeshLodder : Script
{
    private const float LingerSeconds = 10f;

    [Authored]
    public MeshRenderer meshFilter;

    [Authored]
    public string meshName = "";

    [Authored]
    public bool isMale;

    [Authored]
    public bool isActive;

    private StreamedLook Look => field ??= new StreamedLook(meshFilter);

    public void LoadMesh()
    {
        if (isActive && meshName.Length > 0 && !Look.HasMesh)
            Look.LoadMesh(PrefabManager.Instance.GetPlayerBodyMeshLocation(meshName, isMale));
    }

    public void UnloadMesh()
    {
        // isActive is read only here, when the delay starts; the delayed call looks at the
        // hierarchy instead.
        if (!isActive)
            this.InvokeActionCancelOnDestroy(ReleaseIfHidden, LingerSeconds);
    }

    protected override void OnDestroy() => Look.ReleaseMesh();

    private void ReleaseIfHidden()
    {
        // An object that is back on show when the ten seconds end keeps its mesh.
        if (!SceneObject.ActiveInHierarchy)
            Look.ReleaseMesh();
    }
}
