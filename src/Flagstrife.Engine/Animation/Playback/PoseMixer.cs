/*
 * Builds the pose from rest upward, layer by layer, in buffers that each Write reuses. A layer's
 * states are blended into _layerPose, a bone is steadied there if the layer names one, and the
 * masked slots are then laid over _pose by the shown weight. The layers given to Write must be in
 * the controller's order, because _slots is indexed alongside them.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>Stacks an animator's layers into one pose and writes it to the transforms.</summary>
internal sealed class PoseMixer
{
    private readonly PoseRig _rig;
    private readonly LayerSlots[] _slots;
    private readonly BonePose[] _pose;
    private readonly BonePose[] _layerPose;
    private readonly BonePose[] _statePose;
    private readonly BonePose[] _clipPose;

    public PoseMixer(Transform root, AnimatorController controller)
    {
        _rig = new PoseRig(root, controller.Layout);
        CurveIds = controller.Layout.CurveIds;
        _slots = [.. controller.Layers.Select(SlotsOf)];
        (_pose, _layerPose, _statePose, _clipPose) = (_rig.NewPose(), _rig.NewPose(), _rig.NewPose(), _rig.NewPose());
    }

    public int[] CurveIds { get; }

    public void WriteRest() => _rig.Write(_rig.Rest);

    public void Write(LayerPlayback[] layers)
    {
        // Starting from rest keeps bones that no layer drives from holding the last pose written.
        _rig.Rest.CopyTo(_pose, 0);
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer.ShownWeight <= 0f || layer.Playing is [] or [{ Mix.Heaviest: null }])
                continue;

            SampleStates(layer.Playing);
            // Steady reads _pose as the lower layers left it, so it has to run before this layer's
            // slots are written.
            Steady(_slots[i], layer.Layer.Steadiness);
            foreach (var slot in _slots[i].Masked)
            {
                if (layer.ShownWeight >= 1f)
                    _pose[slot] = _layerPose[slot];
                else
                    _pose[slot].Approach(_layerPose[slot], layer.ShownWeight);
            }
        }
        _rig.Write(_pose);
    }

    private void SampleStates(List<StatePlayback> playing)
    {
        playing[0].Sample(_rig, _pose, _layerPose, _clipPose);
        for (var i = 1; i < playing.Count; i++)
        {
            playing[i].Sample(_rig, _pose, _statePose, _clipPose);
            BonePose.Blend(_layerPose, _statePose, playing[i].Presence);
        }
    }

    private void Steady(LayerSlots slots, float steadiness)
    {
        if (slots.Steady < 0)
            return;

        var (authored, actual) = (Quaternion.Identity, Quaternion.Identity);
        foreach (var parent in slots.SteadyParents)
            (authored, actual) = (authored * _layerPose[parent].Rotation, actual * _pose[parent].Rotation);

        // At full steadiness the bone keeps the heading its clips gave it: with authored parents
        // at 10 degrees and actual ones at 40 about one axis, a local 0 becomes -30, and 40 - 30
        // is 10 again.
        var local = _layerPose[slots.Steady].Rotation;
        _layerPose[slots.Steady].Rotation = BonePose.Mix(
            local,
            Quaternion.Conjugate(actual) * authored * local,
            steadiness
        );
    }

    private LayerSlots SlotsOf(AnimatorLayer layer)
    {
        // Without a mask the layer covers the whole rig; masked names that the rig lacks are
        // dropped.
        var masked = layer.Mask?.Select(_rig.SlotOf).Where(slot => slot >= 0) ?? Enumerable.Range(0, _rig.Rest.Length);
        var steady = layer.SteadyBone is null ? -1 : _rig.SlotOf(layer.SteadyBone);
        return new LayerSlots([.. masked], steady, steady < 0 ? [] : _rig.AncestorsOf(steady));
    }

    private sealed record LayerSlots(int[] Masked, int Steady, int[] SteadyParents);
}
