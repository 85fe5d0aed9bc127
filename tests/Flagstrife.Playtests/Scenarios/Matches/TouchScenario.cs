using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>One finger on the stick walks, and one on the right of the screen looks around.</summary>
public sealed class TouchScenario : MatchScenario
{
    protected override void Play()
    {
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Seconds(3f);

        Step("Look");
        var yaw = Eye.Angles.Y;
        Swipe(Screen.Size * new Vector2(0.6f, 0.55f), Screen.Size * new Vector2(0.75f, 0.55f));
        Seconds(0.5f);
        Expect(Maths.DeltaAngle(yaw, Eye.Angles.Y) > 10f);

        Step("Walk");
        var from = Here;
        var stick = UiReferences.InGamePlayUi.movementJoystick.Require<RectTransform>().ScreenCentre;
        FingerDown(stick);
        FingerSlide(stick, stick + new Vector2(0f, 60f));
        Seconds(1.5f);
        Picture("walking");
        FingerUp(stick + new Vector2(0f, 60f));
        Expect(Vector3.Dot(Here - from, Eye.Forward) > 2f);
    }
}
