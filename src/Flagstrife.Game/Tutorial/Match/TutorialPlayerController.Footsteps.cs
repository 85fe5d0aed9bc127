/*
 * Plays the player's footsteps in time with the walk animation. The ground detector reports a
 * surface through SetFootTypeForGroundType, which picks a list of sound names. StepFootsteps,
 * called from OnFrame, watches an animator curve and plays the next name in the list when the
 * curve changes sign.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;

namespace Flagstrife.Game.Tutorial.Match;

public sealed partial class TutorialPlayerController
{
    /// <summary>The walk clip's "fl" curve: a footstep falls where it crosses this far past zero.</summary>
    public float value = 0.01f;
    public float flValue,
        lastflValue;
    public string[] footsteps = [];
    public int lastGroundType = -1;
    private int _currentFootStepNo;
    private int _totalFootSteps;

    /// <summary>Chooses the footsteps of a surface; a surface without footsteps of its own keeps the last.</summary>
    public void SetFootTypeForGroundType(int groundType)
    {
        // Repeated reports of the same surface leave the place in the list alone, so the cycle
        // does not restart every half second.
        if (groundType != lastGroundType && StepsOf(groundType) is { } steps)
            (footsteps, _currentFootStepNo, _totalFootSteps) = (steps, 0, steps.Length);
        lastGroundType = groundType;
    }

    private string[]? StepsOf(int groundType) =>
        groundType switch
        {
            0 => commonData.terrainFootStepNames,
            1 => commonData.waterFootStepNames,
            2 => commonData.greyFootStepNames,
            3 => commonData.redWallFootStepNames,
            4 => commonData.woodFootStepNames,
            5 => commonData.stoneFootStepNames,
            6 => commonData.metalFootStepNames,
            7 => commonData.fabricFootStepNames,
            8 => commonData.glassFootStepNames,
            9 => commonData.plasticFootStepNames,
            10 => commonData.snowFootStepNames,
            _ => null,
        };

    private void StepFootsteps()
    {
        flValue = animator.GetFloat("fl");
        // From -0.2 to 0.3 a step sounds, from 0.3 to 0.4 none; the margin of 0.01 keeps jitter
        // around zero silent.
        if ((flValue > value && lastflValue < 0f) || (flValue < -value && lastflValue > 0f))
            PlayFootstep();
        lastflValue = flValue;
    }

    private void PlayFootstep()
    {
        // An empty list returns here, before the index and the modulo by zero below.
        if (!AudioManager.Instance.Exists() || _totalFootSteps == 0)
            return;
        AudioManager.Instance.PlaySfx(footsteps[_currentFootStepNo], Transform, gamePlayCategory: true);
        // Goes round the list: three names play as 0, 1, 2, 0.
        _currentFootStepNo = (_currentFootStepNo + 1) % _totalFootSteps;
    }
}
