using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning.Ai;

namespace Flagstrife.Game.Player.Movement;

// A bot falls as a character controller, and is handed to its navigation agent once it stands.
public sealed partial class playercontroller
{
    /// <summary>Beyond this many metres a bot hops towards its goal, and not straight ahead.</summary>
    private const float FarGoalDistance = 500f;
    private const float BotLeapSpeed = 10f;
    private const float BotLeapLift = 15f;
    private const float BotShuffleSpeed = 5.5f;
    private const float BotFlinchLift = 5f;

    private BaseScript? Brain => playerManager.targetScript.OrNull()?.myAIBaseScript;

    /// <summary>Sends a bot off with a leap or, off the navigation mesh, along the ground in search of it.</summary>
    public void JumpForAi(bool isOnNavMesh)
    {
        if (!playerManager.IsAlive() || Brain is not { } brain)
            return;
        var toGoal = brain.vectorLast - Transform.Position;
        var distance = toGoal.Length();
        if (distance <= GameModeManager.Instance.AiStoppingDistance)
            return;

        var direction = distance > FarGoalDistance ? toGoal / distance : Transform.Forward;
        moveDirection =
            isOnNavMesh && brain.navI.IsOnNavMesh()
                ? (direction * BotLeapSpeed).WithY(BotLeapLift)
                : (direction * BotShuffleSpeed).WithY(-GroundingSpeed);
        controller.Move(moveDirection * Delta);
    }

    public void JumpAiOnDamage()
    {
        controller.Enabled = true;
        moveDirection = Vector3.Up * BotFlinchLift;
        controller.Move(moveDirection * Delta);
    }

    /// <summary>A seated bot is the vehicle's to move: falling, his body would push itself out through its shell.</summary>
    private void DriveBot()
    {
        if (Brain?.navI is not { } agent || playerManager.IsDriving)
            return;
        isGrounded = controller.Enabled ? controller.IsGrounded : agent.IsOnNavMesh();
        if (!isGrounded)
        {
            controller.Enabled |= playerManager.IsAlive();
            agent.DisableAgent();
            FallOneFrame();
            return;
        }
        if (!playerManager.IsAlive())
            return;

        moveDirection = Vector3.Zero;
        controller.Enabled = false;
        playerManager.damageHandler.EnableTakeDamage();
        agent.EnableAgent();
        if (agent.IsOnNavMesh())
            return;
        agent.DisableAgent();
        JumpForAi(false);
    }

    private void FallOneFrame()
    {
        moveDirection.Y -= gravity * Delta;
        controller.Move(moveDirection * Delta);
    }
}
