using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Assets;

public sealed class QualityTests : EngineTest
{
    [Theory]
    [InlineData(60, 60, 1)]
    [InlineData(57, 57, 5)]
    [InlineData(20, 20, 8)]
    [InlineData(60, 40, 3)]
    public void AutomaticQualitySettles(int fpsWhenCheap, int fpsWithLongShadows, int step)
    {
        var quality = new SceneObject("Quality").Add<DynamicQualitySettings>();
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Auto, true);

        while (Clock.RealTime < 60f)
            Runtime.Step(1.001f / (RenderQuality.Current.ShadowDistance > 150f ? fpsWithLongShadows : fpsWhenCheap));

        Assert.Equal(step, quality.CurrentQualityStep);
        Assert.Equal(step == 8, RenderQuality.Current.RenderScale < 1f);
    }
}
