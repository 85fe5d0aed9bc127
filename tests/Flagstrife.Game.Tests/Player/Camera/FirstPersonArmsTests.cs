using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Player.Camera;

/// <summary>The arms and the gun are drawn by a camera of their own, over the first-person view.</summary>
public sealed class FirstPersonArmsTests : EngineTest
{
    /// <summary>
    /// The drop aircraft, a drone and a toy car switch the first-person lens off while the arms stay the active
    /// character: the arms must not go on being drawn over the aircraft's or the gadget's view.
    /// </summary>
    [Fact]
    public void TheArmsAreDrawnOnlyWhileTheFirstPersonLensIsOn()
    {
        var view = new SceneObject("FirstPersonCamera");
        var lens = view.Add<VirtualCamera>();
        var arms = new SceneObject("WeaponCamera", view.Transform).Add<SceneCamera>();
        var camera = view.Add<CameraController>(controller =>
            (controller.playerCamera, controller.weaponCamera) = (lens, arms)
        );
        Step();

        camera.EnableCamera(false);
        Assert.False(lens.Enabled);
        Assert.False(arms.Enabled);

        camera.EnableCamera(true);
        Assert.True(lens.Enabled);
        Assert.True(arms.Enabled);
    }
}
