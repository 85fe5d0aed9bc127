/*
 * Measures how RotationGun turns a weapon by comparing its yaw before and after a run of stepped
 * frames. The menu test loads the main menu scene with a DragAxis in it, which Drag feeds with one
 * pointer event a frame. The other test loads no menu and expects the component to disable itself.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Store.Armory;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Store;

public sealed class RotationGunTests : EngineTest
{
    /// <summary>A drag of this many pixels a frame, on the 1280 by 720 screen of a test, turns the weapon 42.7° a second.</summary>
    private const float DragPixels = 20f;

    private const float DragDegreesASecond = DragPixels * (1280f / 720f) * 1.2f;

    private static void EnterMenu()
    {
        Scene.Register(Constants.MainMenuSceneName, static () => new SceneObject("Stage").Add<DragAxis>());
        Scene.Load(Constants.MainMenuSceneName);
    }

    /// <summary>
    /// A shortest signed difference shows the direction only for turns under 180°; the largest here
    /// is about 73°.
    /// </summary>
    private static float Yaw(Component gun) => Maths.DeltaAngle(0f, gun.Transform.Angles.Y);

    [Fact]
    public void InTheMenuTheWeaponTurnsByItselfAndTheOtherWayWhileDragged()
    {
        EnterMenu();
        Step();
        var stage = Scene.Find<DragAxis>()!;
        var gun = new SceneObject("Gun").Add<RotationGun>();
        Step();
        var start = Yaw(gun);

        StepSeconds(1f);
        Assert.Equal(-30f, Maths.DeltaAngle(start, Yaw(gun)), 1f);

        start = Yaw(gun);
        Drag(stage, -DragPixels, seconds: 1f);
        // Dragging to the left also reverses the weapon's own turn, from -30° to +30° a second, so
        // one second gives 30 + 42.7 = 72.7°.
        Assert.Equal(30f + DragDegreesASecond, Maths.DeltaAngle(start, Yaw(gun)), 1.5f);

        start = Yaw(gun);
        Drag(stage, DragPixels, seconds: 1f);
        Assert.Equal(-30f - DragDegreesASecond, Maths.DeltaAngle(start, Yaw(gun)), 1.5f);

        // Let go, it turns by itself again.
        start = Yaw(gun);
        StepSeconds(0.5f);
        Assert.Equal(-15f, Maths.DeltaAngle(start, Yaw(gun)), 1f);
    }

    [Fact]
    public void OutsideTheMenuItSwitchesItselfOff()
    {
        var gun = new SceneObject("Holstered").Add<RotationGun>();
        var start = Yaw(gun);

        StepSeconds(1f);

        Assert.False(gun.Enabled);
        Assert.Equal(start, Yaw(gun), 0.01f);
    }

    private void Drag(DragAxis stage, float pixels, float seconds)
    {
        // Rounding keeps a quotient just above a whole number from adding an extra frame.
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            stage.OnDrag(new PointerEvent { Delta = new Vector2(pixels, 0f) });
            Step();
        }
    }
}
