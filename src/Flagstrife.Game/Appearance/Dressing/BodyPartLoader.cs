/*
 * Compares the outfit wanted in clothIndexs with the parts held in _loads, fetches only the
 * differences and passes the full set on through HandOver. Callers edit the dictionary first and
 * then call LoadAllBodysPrefab, which runs Rebuild as a routine; the edit alone starts nothing.
 * Parts that still match keep their asset handles from one rebuild to the next, and DropUnwanted
 * releases the others.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Assets;

namespace Flagstrife.Game.Appearance.Dressing;

/// <summary>Loads the part of every merged slot that has changed, and hands the whole set to the builder.</summary>
public abstract class BodyPartLoader : Script
{
    [Authored]
    public bool isMale;

    /// <summary>The material wanted on each merged slot.</summary>
    public readonly Dictionary<int, string> clothIndexs = [];

    /// <summary>
    /// Sorted by slot, so the parts are handed over in slot order, whatever order the clothes were
    /// put on in.
    /// </summary>
    private readonly SortedDictionary<int, SlotLoad> _loads = [];
    private int _rebuild;
    /// <summary>
    /// A matching _loads is not enough to skip a rebuild, since its parts may still be loading or
    /// may have failed.
    /// </summary>
    private bool _isHandedOver;

    protected abstract CharacterBuilder? Builder { get; }

    /// <summary>
    /// The count alone misses a swap. With slots 2 and 5 wanted and 2 and 4 held, both counts are
    /// 2, but slot 4 looks up null, which differs from its held material.
    /// </summary>
    public bool NeedToCombineCharachter() =>
        _loads.Count != clothIndexs.Count
        || _loads.Any(load => clothIndexs.GetValueOrDefault(load.Key) != load.Value.MaterialName);

    /// <summary>Starts a rebuild, which takes over from one that is still loading.</summary>
    public void LoadAllBodysPrefab()
    {
        if (_isHandedOver && _loads.Count > 0 && !NeedToCombineCharachter())
        {
            OnUnchanged();
            return;
        }
        Routine.Kill(_rebuild);
        _isHandedOver = false;
        _rebuild = Routine.RunWhileAlive(SceneObject, Rebuild());
    }

    /// <summary>Forgets the outfit. The merged mesh stays on show until the next one replaces it.</summary>
    public void UnLoadAllBodysPrefab()
    {
        Routine.Kill(_rebuild);
        clothIndexs.Clear();
        DropUnwanted();
        Builder?.ResetAllCombineProcess();
    }

    protected virtual void OnUnchanged() { }

    protected virtual void HandOver(List<ClothPartsData> parts) => Builder?.AddSkinnedMesh(parts);

    /// <summary>A pooled body is dressed before it is first shown, and may go without ever being shown.</summary>
    protected override bool IsAlwaysToldOfDestruction => true;

    protected override void OnDestroy() => UnLoadAllBodysPrefab();

    private IEnumerator<Wait> Rebuild()
    {
        // Must come before the loop: it removes changed and failed slots, so that the loop sees
        // them as missing and requests them again.
        DropUnwanted();
        foreach (var (slot, material) in clothIndexs)
        {
            if (material.Length > 0 && !_loads.ContainsKey(slot))
                _loads[slot] = Load(slot, material);
        }
        yield return Wait.Until(() => _loads.Values.All(load => load.IsDone));
        // One failure holds back the whole set. _isHandedOver stays false, so the next
        // LoadAllBodysPrefab tries again.
        if (_loads.Values.Any(load => load.HasFailed))
        {
            Log.Error($"A part of {Name} could not be loaded.");
            yield break;
        }
        _isHandedOver = true;
        HandOver([
            .. _loads
                .Values.Select(load => new ClothPartsData(load.Part.Result!, load.Material.Result!))
                .Where(part => part.clothObject.Root.Get<DefaultBonePosition>() is not null),
        ]);
    }

    private SlotLoad Load(int slot, string materialName)
    {
        var part = PrefabManager.Instance.GetPlayerSeparateClothsLocation(slot.ToString(), isMale);
        var material = PrefabManager.Instance.GetPlayerClothMaterialLocation(materialName, isMale);
        return new(
            materialName,
            AssetCatalogue.LoadAsync<Template>(part),
            AssetCatalogue.LoadAsync<Material>(material)
        );
    }

    private void DropUnwanted()
    {
        // Loops over a copy, because a SortedDictionary cannot be changed while it is being
        // enumerated.
        foreach (var (slot, load) in _loads.ToList())
        {
            if (clothIndexs.GetValueOrDefault(slot) == load.MaterialName && !load.HasFailed)
                continue;
            load.Part.Release();
            load.Material.Release();
            _loads.Remove(slot);
        }
    }

    private sealed record SlotLoad(string MaterialName, AssetHandle<Template> Part, AssetHandle<Material> Material)
    {
        public bool IsDone => Part.IsDone && Material.IsDone;
        public bool HasFailed => IsDone && (Part.Result is null || Material.Result is null);
    }
}
