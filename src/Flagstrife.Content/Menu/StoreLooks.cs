using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Results;
using Flagstrife.Content.Skydiving;
using Flagstrife.Content.Vehicles;
using Flagstrife.Content.WorldEvents;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Ui.Store.Others;
using Flagstrife.Game.Ui.Store.Parachutes;
using Flagstrife.Game.Ui.Store.Vehicles;

namespace Flagstrife.Content.Menu;

/// <summary>
/// The pictures and models of the store's cosmetics: each vehicle's preview model and its paints, the canopies, the
/// death crates' pictures and the emotes' badges. Pictures are painted from the models, as the weapons' are.
/// </summary>
internal static class StoreLooks
{
    private const int IconPixels = 128;
    private const float BikePreviewScale = 1.6f;

    /// <summary>The paint jobs after the first, by skin id: desert, racing red, champion's gold.</summary>
    private static readonly Color[] Paints = [Color.Hex(0xD9C08C), Color.Hex(0xC8302C), Palette.Gold];

    private static readonly Vector3[] CarWheels =
    [
        new(-0.8f, 0f, 1.3f),
        new(0.8f, 0f, 1.3f),
        new(-0.8f, 0f, -1.3f),
        new(0.8f, 0f, -1.3f),
    ];

    /// <summary>The emotes' badge colours, by id.</summary>
    private static readonly Color[] EmoteColours =
    [
        Palette.Teal,
        Palette.Blue,
        Palette.Orange,
        Palette.Pink,
        Palette.Purple,
        Palette.Gold,
    ];

    public static void Install()
    {
        AssetCatalogue.Register(AssetLabels.CarMaterials, CarLoader.BaseMaterialName, () => Material.Lit(Color.White));
        foreach (var car in CarDataHolder.Instance.carDatas)
        {
            var carId = car.cParams.id;
            Resources.Register(CarPreview.ModelFolder + carId, () => CarModel(carId));
            for (var skin = 0; skin < car.skinParameters.Count; skin++)
            {
                var skinId = skin;
                var name = CarLoader.MaterialName(carId, skinId);
                AssetCatalogue.Register(AssetLabels.CarMaterials, name, () => Paint(carId, skinId));
                Resources.Register(
                    "CarSkin/" + name,
                    () =>
                        ResultsContent.Repaintable(() => Icon(() => Whole(carId), IconStyle.Side, Paint(carId, skinId)))
                );
            }
        }
        foreach (var canopy in ParachuteSkinDataHolder.Instance.parachuteSkinDatas)
        {
            var id = canopy.cParams.id;
            Resources.Register(ParachuteSkins.Folder + id, () => CanopyTemplate(id));
            Resources.Register(
                ParachuteSkins.Folder + id,
                () => ResultsContent.Repaintable(() => Icon(CanopyModel.MakeMesh, CanopyView, Canopy(id)))
            );
        }
        foreach (var crate in LootboxDataHolder.Instance.lootboxDatas)
        {
            var id = crate.cParams.id;
            Resources.Register(
                Constants.LootboxPath + id,
                () => ResultsContent.Repaintable(() => Icon(() => CrateMesh(id), IconStyle.ThreeQuarter, null))
            );
        }
        foreach (var emote in DanceAnimationDataHolder.Instance.danceAnimationDatas)
        {
            var id = emote.cParams.id;
            Resources.Register(
                Emotes.Folder + id,
                () =>
                    ResultsContent.Repaintable(() =>
                        ResultsContent.Token("emote", EmoteColours[id % EmoteColours.Length])
                    )
            );
        }
    }

    private static readonly IconStyle CanopyView = new() { ViewAngles = new Vector3(50f, 160f, 0f) };

    /// <summary>A canopy is drawn with its own skin; one beyond the drawn ones wears the first.</summary>
    private static Material Canopy(int id) => CanopySkins.Make(CanopySkins.Ids.Contains(id) ? id : 0);

    private static Template CanopyTemplate(int id) =>
        new(
            $"Canopy{id}",
            root =>
                root.AddChild("Canopy")
                    .Add<MeshRenderer>(renderer =>
                        (renderer.Mesh, renderer.Material) = (CanopyModel.MakeMesh(), Canopy(id))
                    )
        );

    private static Mesh CrateMesh(int id) =>
        Resources.Load<Template>(Constants.LootboxPath + id)?.Root.Get<MeshRenderer>()?.Mesh ?? new Mesh("Crate");

    /// <summary>Paint over the white body: the first skin is the vehicle's own colour.</summary>
    private static Material Paint(int carId, int skinId) =>
        Material.Lit(
            skinId == 0
                ? (
                    IsCar(carId) ? VehicleModels.OwnPaint(carId)
                    : carId == BikeWiring.MotorbikeId ? BikeWiring.OwnPaint
                    : Color.White
                )
                : Paints[(skinId - 1) % Paints.Length]
        );

    private static bool IsCar(int carId) => carId < VehicleModels.CarModels;

    /// <summary>The body that wears the paint, white where the model has its own colour.</summary>
    /// <param name="glazed">A car's with its windows in it, else with its cabin open for see-through glass.</param>
    private static Mesh Body(int carId, bool glazed = true) =>
        carId switch
        {
            _ when IsCar(carId) => VehicleModels.PaintableCar(carId, glazed),
            5 => VehicleModels.Hovercraft(),
            BikeWiring.MotorbikeId => BikeWiring.PaintableBody(),
            _ => VehicleModels.SnowMobile(),
        };

    /// <summary>The wheels or skis under the body, which keep the common base material.</summary>
    private static Mesh Base(int carId)
    {
        if (carId == 5)
            return VehicleModels.Propeller();
        if (carId == BikeWiring.MotorbikeId)
            return BikeWiring.Gear();
        var (part, places, lift) = carId switch
        {
            _ when IsCar(carId) => (VehicleModels.Wheel(), CarWheels, VehicleModels.WheelRadius),
            _ => (VehicleModels.Ski(), new[] { new Vector3(-0.35f, 0f, 0.5f), new Vector3(0.35f, 0f, 0.5f) }, 0f),
        };
        return Mesh.Combine(
            [.. places.Select(place => (part, Matrix4x4.CreateTranslation(place + new Vector3(0f, lift, 0f))))],
            "Base"
        );
    }

    private static Mesh Whole(int carId) =>
        Mesh.Combine([(Body(carId), Matrix4x4.Identity), (Base(carId), BaseMatrix(carId))], $"Vehicle{carId}");

    /// <summary>The hovercraft's propeller turns in its duct at the back.</summary>
    private static Matrix4x4 BaseMatrix(int carId) =>
        carId == 5 ? Matrix4x4.CreateTranslation(0f, 1.7f, -1.5f) : Matrix4x4.Identity;

    private static Template CarModel(int carId) =>
        new(
            $"Car{carId}",
            root =>
            {
                var loader = root.Add<CarLoader>();
                // A bike's model stands on its tyres, which hang below the height at which a parked one is held, and
                // is shown larger, as it is half a car's length.
                var isBike = carId == BikeWiring.MotorbikeId;
                var (sink, size) = isBike ? (Vector3.Up * -BikeWiring.TyreDrop, BikePreviewScale) : (Vector3.Zero, 1f);
                // A car's body is the match's own, its cabin glazed in see-through glass as there.
                var body = root.AddChild("Body", sink * size)
                    .Add<MeshRenderer>(renderer => renderer.Mesh = Body(carId, glazed: false));
                body.Transform.LocalScale = new Vector3(size);
                if (IsCar(carId))
                    body.Transform.Child("Windows").Showing(VehicleModels.CarWindows(carId), VehicleModels.WindowGlass);
                var stand = root.AddChild("Base");
                var matrix = BaseMatrix(carId);
                (stand.Transform.LocalPosition, stand.Transform.LocalScale) = (
                    (matrix.Translation + sink) * size,
                    new Vector3(size)
                );
                loader.carBase = stand.Add<MeshRenderer>(renderer => renderer.Mesh = Base(carId));
                loader.meshRenderers.Add(body);
            }
        );

    private static Sprite Icon(Func<Mesh> mesh, IconStyle style, Material? material) =>
        new(MeshIcon.Draw(mesh, IconPixels, IconPixels, style, material));
}
