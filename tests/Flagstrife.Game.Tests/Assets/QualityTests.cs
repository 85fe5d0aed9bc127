/*
 * Checks how the quality settings choose a level and what each level changes. Every test adds the
 * settings component, gives it the table read from quality.yaml and sets a level through static
 * calls, then reads the result from RenderQuality.Current and the global shader keywords. The
 * automatic mode is tested by feeding it simulated frame times, the fixed levels by comparing
 * their effects.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Looks;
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
        // The expected steps depend on the contents of this table, so editing the file can change
        // what these rows must say.
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Auto, true);

        // Frame length follows the current shadow distance, so each choice of quality feeds back
        // into the speed measured next. In the row 60, 40 the rate drops to 40 whenever shadows
        // reach beyond 150, and the choice must settle on step 3 rather than swing back and forth.
        while (Clock.RealTime < 60f)
            Runtime.Step(1.001f / (RenderQuality.Current.ShadowDistance > 150f ? fpsWithLongShadows : fpsWhenCheap));

        Assert.Equal(step, quality.CurrentQualityStep);
        // Of the steps expected here, only the last resort, step 8, may draw at a reduced scale.
        Assert.Equal(step == 8, RenderQuality.Current.RenderScale < 1f);
    }

    [Theory]
    [InlineData(QualitySetting.Ultra, true, false, true, 1f)]
    [InlineData(QualitySetting.Medium, false, true, false, 1f)]
    [InlineData(QualitySetting.Low, false, false, false, 0.75f)]
    public void EachLevelSwitchesTheMapsShadersAndLights(
        QualitySetting level,
        bool first,
        bool second,
        bool richRig,
        float scale
    )
    {
        var quality = new SceneObject("Quality").Add<DynamicQualitySettings>();
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");
        var rigs = new[] { new SceneObject("Rich"), new SceneObject("Cheap") };
        new SceneObject("Map").Add<PBRSetup>(setup => setup.Lights = rigs);
        // The map runs for a step before the level is set, so its setup must react to a change and
        // not merely read the level once at the start.
        Step();

        DynamicQualitySettings.SetQualitySettings(level, true);

        var globals = RenderWorld.Globals;
        // The two light rigs exclude each other: the rich one is on for Ultra, and the cheap one
        // for Medium and Low.
        Assert.Equal(
            (first, second, richRig, !richRig, scale),
            (
                globals.HasKeyword("Quality1"),
                globals.HasKeyword("Quality2"),
                rigs[0].ActiveSelf,
                rigs[1].ActiveSelf,
                RenderQuality.Current.RenderScale
            )
        );
        Assert.Equal(level == QualitySetting.Low, !RenderQuality.Current.RichShading);
    }

    [Fact]
    public void TheMenusPipelineTrimsShadowsAndLightsAndKeepsStillSceneryOnlyUntilAMatch()
    {
        var quality = new SceneObject("Quality").Add<DynamicQualitySettings>();
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");

        DynamicQualitySettings.SetQualitySettings(QualitySetting.Ultra, true);
        // Passing false applies the menu's caps on top of the chosen level, and passing true lifts
        // them for a match.
        DynamicQualitySettings.SetRenderPipeLineAsset(false);
        // Kept in a local because the calls below change Current.
        var menu = RenderQuality.Current;
        // The richest level differs from the menu's caps in every one of them, smoothing included.
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Ultra, true);
        DynamicQualitySettings.SetRenderPipeLineAsset(true);
        var match = RenderQuality.Current;

        // These are the menu's limits, and they hold even though Ultra was chosen.
        Assert.Equal(
            (1, 40f, 1024, 0, AntiAliasing.Filter, true, 2f),
            (
                menu.ShadowCascades,
                menu.ShadowDistance,
                menu.ShadowMapSize,
                menu.PointLights,
                menu.AntiAliasing,
                menu.RichShading,
                menu.StillSceneryKeptSeconds
            )
        );
        // Both excepted values are taken from match itself, so they always agree. Every other
        // setting must equal High, which proves that no menu cap is left behind.
        Assert.Equal(
            RenderQuality.High with
            {
                Anisotropic = match.Anisotropic,
                TextureLimit = match.TextureLimit,
            },
            match
        );
    }
}
