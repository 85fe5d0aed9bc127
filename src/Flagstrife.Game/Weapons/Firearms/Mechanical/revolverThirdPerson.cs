using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Player.Movement.Standalone;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The revolver on the body, which the animator loads round by round.</summary>
public sealed class revolverThirdPerson : MechanicalGunThirdPerson
{
    private const float CameraKick = 10f;

    // The steps of the reload, in seconds, and the animator's speeds for them.
    private const float OpenSeconds = 0.3f;
    private const float RoundSeconds = 0.25f;
    private const float CloseSeconds = 0.5f;
    private const float RoundSpeed = 1.9f;
    private const float CloseSpeed = 0.9f;

    /// <summary>Keeps the trigger locked until a full reload has taken as long as in first person.</summary>
    private const float SettleSeconds = 0.55f;

    protected override float? NextReloadSeconds =>
        OpenSeconds + RoundSeconds * RoundsToLoad + CloseSeconds + SettleSeconds;

    protected override float ReloadSeconds => OpenSeconds;

    protected override void Shoot()
    {
        references.recoilCamera.OrNull()?.Get<camerarotate>()?.dorecoil(CameraKick);
        base.Shoot();
    }

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.Seconds(PlayReload());
        while (TakesAnotherRound)
        {
            Body.SetFloat("reloadOnceAnimationSpeed", RoundSpeed);
            Body.SetTrigger("ReloadOnce");
            yield return Wait.Seconds(RoundSeconds);
            Refill(1);
        }
        Body.SetFloat("reloadEndAnimationSpeed", CloseSpeed);
        Body.SetTrigger("ReloadEnd");
        yield return Wait.Seconds(CloseSeconds);
    }
}
