using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>Knows where the gun models lie, and hands out holster models. It outlives scenes.</summary>
public sealed class GunPrefabManager : Script
{
    /// <summary>The catalogue label of the first-person models, which are keyed by the decimal weapon id.</summary>
    public const string FpsWeaponsLabel = "FPSWeapons";

    /// <summary>The same for the third-person models.</summary>
    public const string TpsWeaponsLabel = "TPSWeapons";

    private static GunPrefabManager? _instance;

    private readonly Dictionary<int, Template?> _holsterModels = [];

    public static GunPrefabManager? Instance => _instance.OrNull();

    public AssetLocation? GetFPSGunResource(int weaponId) => Locate(FpsWeaponsLabel, weaponId);

    public AssetLocation? GetTPSGunResource(int weaponId) => Locate(TpsWeaponsLabel, weaponId);

    /// <summary>A new model from the resources, or null when there is none.</summary>
    public SceneObject? GetWeaponOfName(string weaponId, bool isFirstPerson, Transform? parent) =>
        Resources.Load<Template>($"{(isFirstPerson ? "1stPerson" : "3rdPerson")}/{weaponId}")?.Spawn(parent);

    /// <summary>A pooled model, or null for a weapon that has none.</summary>
    public SceneObject? GetHolsterWeapon(int weaponId, Transform? parent)
    {
        if (!_holsterModels.TryGetValue(weaponId, out var template))
            _holsterModels[weaponId] = template = Resources.Load<Template>(Constants.WeaponPrefab + weaponId);
        if (template is null)
            return null;

        // The menus show the same model on a turntable.
        var model = Pools.Get(Constants.GunsPoolName).Spawn(template, parent);
        if (model.Get<RotationPlayer>() is { } turntable)
        {
            turntable.Destroy();
            model.Get<BoxCollider>()?.Destroy();
        }
        return model;
    }

    public void GamePlayEnded() => _holsterModels.Clear();

    protected override void OnCreate() => Utility.InitializeSingleton(ref _instance, this, dontDestroyOnLoad: true);

    /// <summary>A weapon may have no model in a view, as the bare hands have none on the body.</summary>
    private static AssetLocation? Locate(string label, int weaponId) =>
        AssetCatalogue.Find(label, weaponId.ToString(CultureInfo.InvariantCulture));
}
