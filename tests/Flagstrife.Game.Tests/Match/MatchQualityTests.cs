using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Data;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

public sealed class MatchQualityTests : MatchTest
{
    /// <summary>The menu's trimmed pipeline is left behind at once; the saved level follows once the match settles.</summary>
    [Theory]
    [InlineData(3, QualitySetting.Ultra)]
    [InlineData(0, QualitySetting.Medium)]
    [InlineData(9, QualitySetting.Ultra)]
    public void AMatchLeavesTheMenusPipelineFromItsFirstFrame(int savedChoice, QualitySetting settled)
    {
        var quality = new SceneObject("Quality").Add<DynamicQualitySettings>();
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Ultra, true);
        DynamicQualitySettings.SetRenderPipeLineAsset(false);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = savedChoice;

        Begin(GameMode.ClassicShortMode);
        Step();
        var first = RenderQuality.Current;
        StepSeconds(5.5f);

        Assert.Equal(Untrimmed(QualitySetting.Ultra, first), first);
        Assert.Equal(Untrimmed(settled, RenderQuality.Current), RenderQuality.Current);
    }

    /// <summary>
    /// From its first frame, behind the loading picture, a match tells the renderer the level that it will apply once
    /// it settles, and stops telling once it has; the automatic level, which follows the frame rate, is not told.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(9, false)]
    public void AMatchTellsTheLevelThatItWillSettleOnFromItsFirstFrame(int savedChoice, bool isTold)
    {
        var quality = new SceneObject("Quality").Add<DynamicQualitySettings>();
        quality.table = Catalogue.Read<QualityTable>("quality.yaml");
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Ultra, true);
        DynamicQualitySettings.SetRenderPipeLineAsset(false);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = savedChoice;

        Begin(GameMode.ClassicShortMode);
        Step();
        var told = RenderQuality.Coming;
        StepSeconds(5.5f);

        Assert.Equal(isTold, told is not null);
        if (told is not null)
            Assert.Equal(RenderQuality.Current, told);
        Assert.Null(RenderQuality.Coming);
    }

    private static RenderQuality Untrimmed(QualitySetting level, RenderQuality now) =>
        (level == QualitySetting.Ultra ? RenderQuality.High : RenderQuality.Medium) with
        {
            ShadowDistance = level == QualitySetting.Ultra ? 260f : 110f,
            RenderScale = now.RenderScale,
            Anisotropic = now.Anisotropic,
            TextureLimit = now.TextureLimit,
        };
}
