using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>One armour, helmet or bag on a body. Its owner names the material, then switches it on.</summary>
public sealed class PlayerItemLoader : WornPart
{
    private const float MeshLingerSeconds = 10f;

    [Authored]
    public GiftItems giftItems;

    public void EnablePlayerItem(bool enable)
    {
        isActive = enable;
        if (enable)
            LoadMaterial();
        else
            SceneObject.SetActive(false);
    }

    protected override AssetLocation? LocateMaterial() =>
        PrefabManager.Instance.GetPlayerItemMaterialLocation(materialPrefix);

    protected override void OnCreate()
    {
        base.OnCreate();
        skinnedMesh.ReceiveShadows = false;
    }

    protected override void OnEnable()
    {
        // Both bodies carry the same bags, which are filed with the male one.
        if (meshName.Length > 0 && !Look.HasMesh)
            Look.LoadMesh(
                PrefabManager.Instance.GetPlayerBodyMeshLocation(meshName, isMale || giftItems == GiftItems.StorageBags)
            );
    }

    protected override void OnDisable() => IfStillOff(MeshLingerSeconds, Look.ReleaseMesh);
}
