using Flagstrife.Content.People;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Content.Players;

/// <summary>The objects of a player template while it is built, on which each feature hangs its components.</summary>
public sealed class PlayerParts
{
    public const float EyeHeight = 1.523f;

    public PlayerParts(SceneObject root, PlayerKind kind, bool isMale)
    {
        (Root, Kind, IsMale) = (root, kind, isMale);
        Hub = root.Add<PlayerManager>();
        Pitch = root.AddChild("Pitch", new Vector3(0f, EyeHeight, 0f));
        FirstPersonCamera = Pitch.AddChild("FirstPersonCamera");
        FirstPersonCharacter = FirstPersonCamera.AddChild("FirstPersonCharacter");
        FirstPersonWeapons = FirstPersonCharacter.AddChild("Weapons");
        ThirdPersonCamera = root.AddChild("ThirdPersonCamera", new Vector3(0f, EyeHeight, -2.5f));
        ThirdPersonCharacter = root.AddChild("ThirdPersonCharacter");
        Rig = new HumanRig(ThirdPersonCharacter);
        Detector = root.AddChild("PlayerDetector");
        CollisionDetector = root.AddChild("CollisionDetector");
    }

    public PlayerKind Kind { get; }

    public bool IsMale { get; }

    /// <summary>Its origin is at the soles.</summary>
    public SceneObject Root { get; }

    public PlayerManager Hub { get; }

    /// <summary>At eye height; it tilts with the aim.</summary>
    public SceneObject Pitch { get; }

    public SceneObject FirstPersonCamera { get; }

    /// <summary>The arms and the gun in front of the eye. Every player but the local one destroys it.</summary>
    public SceneObject FirstPersonCharacter { get; }

    /// <summary>Holds the first-person weapon in hand.</summary>
    public SceneObject FirstPersonWeapons { get; }

    /// <summary>The local player detaches it from the avatar.</summary>
    public SceneObject ThirdPersonCamera { get; }

    /// <summary>The model: it carries the animator and the bones of <see cref="Rig"/>.</summary>
    public SceneObject ThirdPersonCharacter { get; }

    public HumanRig Rig { get; }

    /// <summary>A slim trigger capsule in the trunk. Switching it off takes all hit zones with it.</summary>
    public SceneObject Detector { get; }

    /// <summary>The trigger that meets water, ladders and vehicles.</summary>
    public SceneObject CollisionDetector { get; }
}
