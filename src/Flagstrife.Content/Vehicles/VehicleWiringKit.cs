using Flagstrife.Content.Matches;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Content.Vehicles;

/// <summary>The pieces that every kind's wiring builds alike, each kind with its own sizes.</summary>
internal static class VehicleWiringKit
{
    /// <summary>Flames and smoke at <paramref name="at"/>, shown once the vehicle burns.</summary>
    public static SceneObject Fire(SceneObject root, Vector3 at, float blaze, float rate, float soot)
    {
        var fire = root.AddChild("Fire", at);
        fire.AddBursts(Bursts.Upward, playOnEnable: true, Bursts.Blaze(blaze, rate), Bursts.Soot(soot));
        fire.SetActive(false);
        return fire;
    }

    /// <summary>
    /// The engine's looping sound, heard in full within <paramref name="loudWithin"/> metres and fading out to
    /// <paramref name="within"/>.
    /// </summary>
    public static AudioSource EngineSound(
        SceneObject root,
        AudioClip clip,
        float volume,
        float loudWithin,
        float within
    )
    {
        var sound = root.Add<AudioSource>();
        (sound.Clip, sound.Loop, sound.Volume) = (clip, true, volume);
        (sound.SpatialBlend, sound.MinDistance, sound.MaxDistance) = (1f, loudWithin, within);
        sound.Rolloff = Rolloff.Linear;
        return sound;
    }

    /// <summary>The one follow camera of a kind, switched off until the local player rides one.</summary>
    public static VehicleCameraController FollowCamera(MatchParts parts, string name)
    {
        var holder = CameraHolder(parts, name);
        return holder.Add<VehicleCameraController>();
    }

    /// <summary>One orbit camera rig for every vehicle of a kind: only the local player's ride switches it on.</summary>
    public static T OrbitCamera<T>(MatchParts parts, string name)
        where T : OrbitFollowCamera, new() => CameraHolder(parts, name).Add<T>();

    private static SceneObject CameraHolder(MatchParts parts, string name)
    {
        var holder = new SceneObject(name, parts.Root.Transform);
        holder.Add<VirtualCamera>(lens => (lens.Enabled, lens.priority, lens.fieldOfView) = (false, 10, 60f));
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A probe a metre up, a stride out from the side of the seat, in a body this wide.</summary>
    public static Vector3 ExitBeside(float width, Vector3 seat) =>
        new(MathF.CopySign(width / 2f + 0.9f, seat.X == 0f ? -1f : seat.X), 1f, seat.Z);
}
