using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Items.Consumables;

/// <summary>What is in the hands while something is being taken. It neither fires nor aims; the HUD times the use.</summary>
public abstract class HeldConsumable : WeaponBase
{
    private const float CameraDelaySeconds = 0.2f;

    public override void InitializePlayerAuthority() { }

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        PresentInFirstPerson();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PresentInFirstPerson();
        if (IsFirstPerson)
            this.InvokeActionCancelOnDisable(SetCamera, CameraDelaySeconds);
    }

    private void PresentInFirstPerson()
    {
        if (!IsFirstPerson)
            return;
        Transform.LocalPosition = NormalPosition;
        Clips.OrNull()?.Play();
    }

    private void SetCamera()
    {
        ViewCamera?.fieldOfView = NormalFov;
        // No other camera draws the hands.
        WeaponCamera?.Enabled = true;
        WeaponCamera?.FieldOfView = WeaponNormalFov;
    }
}
