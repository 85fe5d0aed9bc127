using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation;

// The guarded setters: nothing is written to an inactive model, and no trigger to a disabled animator.
public sealed partial class ThirdPersonAnimationController
{
    private bool IsModelActive => animator.SceneObject.ActiveInHierarchy;

    /// <summary>The local player's arms are spread while diving, so the weapon pose must stay off.</summary>
    private bool IsLocalDiver => IsFlying() && player.IsLocalPlayer();

    public void SetTrigger(string name) => SetTrigger(Animator.Hash(name));

    public void SetTrigger(int id)
    {
        if (animator.IsLive)
            animator.SetTrigger(id);
    }

    public void SetBool(int id, bool value)
    {
        if (animator.IsLive)
            animator.SetBool(id, value);
    }

    /// <summary>Unlike the setter by id, this also writes to a disabled animator.</summary>
    public void SetBool(string name, bool value)
    {
        if (IsModelActive)
            animator.SetBool(name, value);
    }

    public void SetFloat(string name, float value) => SetFloat(Animator.Hash(name), value);

    public void SetFloat(int id, float value)
    {
        if (IsModelActive)
            animator.SetFloat(id, value);
    }

    public void SetInt(int id, int value)
    {
        if (IsModelActive)
            animator.SetInt(id, value);
    }

    public void SetLayerWeight(int layerNo, int weight)
    {
        if (animator.Enabled)
            animator.SetLayerWeight(layerNo, weight);
        if (!player.IsLocalPlayer())
            _buffer.RecordLayer(layerNo, weight, keepEarlier: false);
    }

    /// <summary>Switches the layers of the weapon pose and the reactions off, for a state that needs the whole body.</summary>
    public void SuspendUpperLayers()
    {
        SetLayerWeight(BodyLayers.Chest, 0);
        SetLayerWeight(BodyLayers.ProneArms, 0);
        SetLayerWeight(BodyLayers.Reactions, 0);
    }

    /// <summary>Undoes <see cref="SuspendUpperLayers"/>.</summary>
    public void RestoreUpperLayers()
    {
        if (!IsLocalDiver)
            SetLayerWeight(BodyLayers.Chest, 1);
        SetLayerWeight(BodyLayers.ProneArms, 1);
        SetLayerWeight(BodyLayers.Reactions, 1);
    }

    public bool IsFlying() => animator.Exists() && animator.GetBool(BodyParameters.Flying);

    private void RestoreChestLayer()
    {
        if (player.IsAlive() && !IsLocalDiver)
            SetLayerWeight(BodyLayers.Chest, 1);
    }

    private void SetAndBuffer(int id, bool value, int? trigger = null)
    {
        SetBool(id, value);
        Buffer(AnimationParams.Bool(id, value, trigger));
    }
}
