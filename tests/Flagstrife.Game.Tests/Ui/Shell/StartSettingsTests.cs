using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Shell.Modes;

namespace Flagstrife.Game.Tests.Ui.Shell;

public sealed class StartSettingsTests : SavedGameTest
{
    /// <summary>Offline, the note says whom the mode's match holds.</summary>
    [Theory]
    [InlineData(Constants.ClassicModeId, true, "menu.offline.empty")]
    [InlineData(Constants.BattleRoyalModeId, false, "menu.offline.bots")]
    [InlineData(Constants.TeamDeathMatchModeId, false, "menu.offline.teams")]
    public void OnlyTheClassicModeIsPlayedAlone(int mode, bool isAlone, string offlineNote)
    {
        MenuChoice.Mode = mode;
        var panel = Panel();
        panel.SceneObject.SetActive(true);
        Assert.Equal((isAlone, !isAlone), (panel.singleGroup.ActiveSelf, panel.squadGroup.ActiveSelf));
        panel.ChooseNetworkStatus(Constants.OfflineNetworkId);
        Assert.Equal(Translations.Get(offlineNote), panel.offlineNote.Value);
    }

    [Fact]
    public void TheFiringChoiceIsTheAutoFireSetting()
    {
        var panel = Panel();
        panel.SceneObject.SetActive(true);
        Assert.True(panel.fireMarks[0].ActiveSelf);
        panel.ChooseFireStatus(1);
        Assert.Equal(
            (1, false, true),
            (SettingsStore.GetInt(Constants.AutoFire), panel.fireMarks[0].ActiveSelf, panel.fireMarks[1].ActiveSelf)
        );
    }

    private static GameSettingsPanel Panel()
    {
        var root = new SceneObject("Start settings");
        root.SetActive(false);
        SceneObject Part(string name) => new(name, root.Transform);
        return root.Add<GameSettingsPanel>(it =>
        {
            (it.networkGroup, it.squadGroup, it.singleGroup) = (Part("Network"), Part("Squad"), Part("Single"));
            (it.difficultyObject, it.thirdPersonGroup) = (Part("Difficulty"), Part("Third person"));
            it.networkMarks = [Part("Online"), Part("Offline")];
            it.cameraMarks = [Part("Third"), Part("First")];
            it.fireMarks = [Part("Auto"), Part("Manual")];
            it.title = SceneObject.Create<RectTransform>("Title", root.Transform).Add<Text>();
            it.offlineNote = SceneObject.Create<RectTransform>("Note", root.Transform).Add<Text>();
        });
    }
}
