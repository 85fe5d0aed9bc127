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

    private static RenderQuality Untrimmed(QualitySetting level, RenderQuality now) =>
        (level == QualitySetting.Ultra ? RenderQuality.High : RenderQuality.Medium) with
        {
            ShadowDistance = level == QualitySetting.Ultra ? 260f : 110f,
            RenderScale = now.RenderScale,
            Anisotropic = now.Anisotropic,
            TextureLimit = now.TextureLimit,
        };
}
