/*
 * Sets up a playable avatar on a flat floor and gives derived tests the means to press keys, place
 * boxes and run time. Start must come first: it fixes the frame length, creates the avatar and
 * plays 2.6 seconds, so tests begin with a settled player. After that, Hold and Release post key
 * events and Play advances the game at the chosen rate.
 */
using Flagstrife.Content.Audio;
using Flagstrife.Content.Players;
using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Player.Movement;

/// <summary>The real avatar and HUD on a level floor, played through the keyboard at a chosen frame rate.</summary>
public abstract class OnFootTest : MatchTest
{
    private float _frameSeconds = FrameSeconds;

    protected PlayerManager Avatar { get; private set; } = null!;
    protected playercontroller Legs => Avatar.fpsController;
    protected Vector3 Position => Avatar.Transform.Position;

    /// <summary>
    /// The position is the box's centre, so a box standing on the floor needs half its height as y.
    /// </summary>
    protected static SceneObject Block(Vector3 centre, Vector3 size, string tag = GameTags.GreyWall)
    {
        var block = new SceneObject("Block") { Tag = tag };
        block.Transform.Position = centre;
        block.Add<BoxCollider>(box => box.Size = size);
        return block;
    }

    /// <summary>
    /// The key counts as down until Release posts its key-up, across several calls of Play if need
    /// be.
    /// </summary>
    protected static void Hold(Key key) => Input.Post(InputEvent.KeyDown(key));

    protected static void Release(Key key) => Input.Post(InputEvent.KeyUp(key));

    /// <summary>Stands the player at the origin, facing along z.</summary>
    protected void Start(int framesPerSecond = 60)
    {
        _frameSeconds = 1f / framesPerSecond;
        AudioContent.CreateManager();
        Begin(GameMode.BattleRoyaleTeam);
        new SceneObject("Cameras").Add<CameraManager>().SetCameraMode(CameraMode.ThirdPerson);
        Block(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        Avatar = Join(PlayerKind.Human);

        // Only the hub and the movement run: the camera stays put, looking along z.
        foreach (var script in Avatar.GetAllInChildren<Script>(includeInactive: true))
            script.Enabled = script is playercontroller or PlayerRotation or PlayerVerticalRotation;
        // The avatar is activated after the filter above, so the unwanted scripts are already off
        // by then.
        Avatar.SceneObject.SetActive(true);
        // Without a parent the camera is no longer carried along when the avatar moves.
        Avatar.thirdPersonCamera.Transform.SetParent(null);
        Avatar.collisionDetectorCollider.Tag = GameTags.PlayerBody;
        GameManager.gameState = GameState.Playing;

        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        Play(0.1f);
        UpdateManager.playerPlayingCommand.Execute();
        Play(2.5f);
    }

    protected void Play(float seconds, Action? eachFrame = null)
    {
        // The time is rounded to whole frames: 0.1 seconds is 3 frames at 30 per second and 14 at
        // 144. The callback runs after each step and so sees that frame's result.
        for (var frames = MathF.Round(seconds / _frameSeconds); frames > 0f; frames--)
        {
            Runtime.Step(_frameSeconds);
            eachFrame?.Invoke();
        }
    }
}
