using Flagstrife.Content;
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
}
