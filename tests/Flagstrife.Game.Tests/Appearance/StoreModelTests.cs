/*
 * Checks models that go with cosmetics and gear: the graffiti wall and its spray materials, glider
 * trails on a body, and armour and bags lying unworn. Each test loads or builds its model from the
 * installed game content and inspects the resulting objects, stepping time where loading or
 * removal needs it.
 */
using Flagstrife.Content;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Appearance;

public sealed class StoreModelTests : EngineTest
{
    public StoreModelTests() => GameContent.Install();

    [Fact]
    public void TheGraffitiWallTakesEverySprayOnTheRendererTwoLevelsDown()
    {
        var wall = Resources.Load<Template>("Graffiti/GraffitiWall")!.Spawn();
        // The path is fixed, first child of the first child, so a change to the wall's hierarchy
        // breaks this line.
        var paint = wall.Transform.Children[0].Children[0].SceneObject.Require<MeshRenderer>();
        Assert.NotNull(paint.Mesh);
        foreach (var spray in GraffitiDataHolder.Instance.graffitiDatas)
        {
            Material? material = null;
            AssetCatalogue
                .LoadAsync<Material>(
                    AssetCatalogue.Locate<Material>($"Graffiti_{spray.cParams.id}", AssetLabels.GraffitiMaterials)
                )
                .Then(loaded => material = loaded);
            // The callback may run only on a later step. The variable starts as null for each
            // spray, so a material that never arrives fails IsType instead of passing with the
            // previous one.
            StepSeconds(0.1f);
            Assert.NotNull(Assert.IsType<Material>(material).MainTexture);
        }
    }

    [Theory]
    [InlineData(0, HumanBone.LeftHand, HumanBone.RightHand)]
    [InlineData(2, HumanBone.LeftFoot, HumanBone.RightFoot)]
    public void AGliderTrailHangsFromItsTwoAnchorsOnceHoweverOftenItIsSet(int id, HumanBone left, HumanBone right)
    {
        var body = Resources.Load<Template>("Player/2")!.Spawn().Require<PlayerBodyReference>();
        // Set twice on purpose: the second call must leave two trails, not four.
        body.SetGliderTrail(id);
        body.SetGliderTrail(id);
        StepSeconds(0.1f);

        var trails = body.GetAllInChildren<TrailRenderer>(true).ToList();
        Assert.Equal(2, trails.Count);
        Assert.Equal([left.ToString(), right.ToString()], trails.Select(trail => trail.Transform.Parent!.Name));
        body.ClearGliderTrail();
        StepSeconds(0.1f);
        Assert.Empty(body.GetAllInChildren<TrailRenderer>(true));
    }

    [Fact]
    public void GearWithNobodyInItHoldsTogetherOnTheGround()
    {
        // Limb plates and the shoulder straps that reach round to the chest would float around an empty vest or bag.
        const float TrunkHeight = 0.75f;
        // Shows that the limit means something: the highest armour level exceeds it when worn,
        // while each level must stay within it when loose.
        Assert.True(Gear.Armour(Gear.ArmourLevels - 1, isMale: true).Bounds.Size.Y > TrunkHeight);
        for (var level = 0; level < Gear.ArmourLevels; level++)
            Assert.InRange(Gear.Armour(level, isMale: true, worn: false).Bounds.Size.Y, 0.3f, TrunkHeight);
        for (var level = 0; level < Gear.BagLevels; level++)
        {
            var (worn, loose) = (Gear.Bag(level).Bounds, Gear.Bag(level, worn: false).Bounds);
            // Without the straps the bag must be more than 0.1 shallower: if 0.5 deep when worn,
            // under 0.4 when loose.
            Assert.True(loose.Size.Z < worn.Size.Z - 0.1f, $"bag {level}");
        }
    }
}
