using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Playtests.Harness;

// A camera of the scenario's own, for pictures of the player as others would see him.
public abstract partial class Scenario
{
    /// <summary>Drawn after every camera of the game's, so that its view covers theirs.</summary>
    private const float BystanderDepth = 1000f;

    private SceneCamera? _bystander;

    /// <summary>
    /// Saves a picture as someone standing at one point and looking at another would see the world, drawn by the same
    /// renderer as the player's view but without his screen's controls, which come back with his view once the picture
    /// is taken. It steps one frame.
    /// </summary>
    protected void PictureFrom(string name, Vector3 from, Vector3 at)
    {
        if (!_bystander.Exists())
            _bystander = new SceneObject("Bystander").Add<SceneCamera>(camera => camera.Depth = BystanderDepth);
        var bystander = _bystander;
        bystander.Transform.Position = from;
        bystander.Transform.LookAt(at);
        var controls = Scene.FindAll<Canvas>().Where(canvas => canvas.Enabled && canvas.Pass == CanvasPass.Overlay);
        var hidden = controls.ToList();
        foreach (var canvas in hidden)
            canvas.Enabled = false;
        bystander.Enabled = true;
        Picture(name);
        bystander.Enabled = false;
        foreach (var canvas in hidden)
            canvas.Enabled = true;
    }
}
