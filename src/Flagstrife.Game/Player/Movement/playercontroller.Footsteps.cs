/*
 * Chooses and paces the player's footstep sounds. SetFootTypeForGroundType picks the list of
 * sounds for the ground, ProgressStepCycle decides when a step is due, and PlayFootStepAudio drops
 * steps made prone or in the air before PlayNextFootStep sounds the next one in turn.
 */
using Flagstrife.Game.Audio;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class playercontroller
{
    private const int TerrainGround = 0;
    private const float CrouchedStepSaving = 1.5f;

    public FootStepsAudiomanager footStepsAudiomanager;

    /// <summary>The ground detector's last report; -1 before the first.</summary>
    public int lastGroundType = -1;
    public float stepCycle;

    private string[] _footsteps = [];
    private int _nextFootstep;
    private float _nextStepCycle;

    public void PlayFootStepAudio()
    {
        if (!isGrounded || proning)
            return;
        if (!isSwimming)
            playerManager.playerHealth.StepIncrement();
        PlayNextFootStep();
    }

    public void PlayNextFootStep()
    {
        var onTerrain = isGrounded && lastGroundType == TerrainGround;
        // Terrain sounds from the audio manager are for the local player; others, and scenes
        // without them, use the list.
        if (onTerrain && playerManager.IsLocalPlayer() && footStepsAudiomanager.terrainAvailable)
            footStepsAudiomanager.PlayAudioClip(Transform);
        else if (_footsteps.Length > 0)
        {
            AudioManager.Instance.PlaySfx(_footsteps[_nextFootstep], Transform, true);
            _nextFootstep = (_nextFootstep + 1) % _footsteps.Length;
        }
    }

    public void SetFootTypeForGroundType(int groundType)
    {
        // A repeated report leaves the sequence running. An unknown ground type keeps the former
        // sounds, and a new list starts at 0 because it may be shorter than the old index.
        if (groundType != lastGroundType && FootstepsOn(groundType) is { } sounds)
            (_footsteps, _nextFootstep) = (sounds, 0);
        lastGroundType = groundType;
    }

    public void ProgressStepCycle()
    {
        if (stepCycle <= _nextStepCycle)
            return;
        // Counts from the present stepCycle, so an overshoot is not carried over. With an interval
        // of 5, a step at 12.3 puts the next past 17.3, or past 15.8 when crouched.
        _nextStepCycle = stepCycle + Tuning.stepInterval - (crouching ? CrouchedStepSaving : 0f);
        PlayFootStepAudio();
    }

    private string[]? FootstepsOn(int groundType) =>
        groundType switch
        {
            TerrainGround => Tuning.terrainFootStepNames,
            1 => Tuning.waterFootStepNames,
            2 => Tuning.greyFootStepNames,
            3 => Tuning.redWallFootStepNames,
            4 => Tuning.woodFootStepNames,
            5 => Tuning.stoneFootStepNames,
            6 => Tuning.metalFootStepNames,
            7 => Tuning.fabricFootStepNames,
            8 => Tuning.glassFootStepNames,
            9 => Tuning.plasticFootStepNames,
            10 => Tuning.snowFootStepNames,
            _ => null,
        };
}
