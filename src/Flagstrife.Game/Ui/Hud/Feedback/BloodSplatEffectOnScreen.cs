using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>Splats on the side of the screen that a hit came from, and the pulse that shows outside the play area.</summary>
public sealed class BloodSplatEffectOnScreen : ComponentBase
{
    public const int HoldersPerSide = 10;

    private const float PulseAlpha = 0.7f;
    private const float PulseHold = 0.2f;
    private const float FadeRate = 2f;
    private const float FadeEnd = 1.05f;

    [Authored]
    public List<BloodImageEffect> bloodImageEffects = [];

    /// <summary>The holders of the left, of the right and of the front, in that order. One with a child is taken.</summary>
    [Authored]
    public List<Transform> bloodPositions = [];

    [Authored]
    public Transform bloodEffectDefaultParent;

    [Authored]
    public Image bloodSplatImage;

    [Authored]
    public Canvas canvas;

    private int _fader;

    /// <param name="direction">0 front, 1 back, 2 right, 3 left. Any other shows nothing.</param>
    public void SetBloodImage(int direction)
    {
        var side = direction switch
        {
            3 => 0,
            2 => 1,
            0 or 1 => 2,
            _ => -1,
        };
        if (side < 0)
            return;

        foreach (var splat in bloodImageEffects)
        {
            if (splat.IsFading)
                continue;
            var holder = bloodPositions[side * HoldersPerSide + Chance.Range(0, HoldersPerSide)];
            if (holder.Children.Count > 0)
                continue;
            splat.Show(holder);
            canvas.Enabled = true;
            return;
        }
    }

    /// <summary>Whether the pulse of the play area runs; a disabled HUD stops it.</summary>
    public bool IsPulsing => bloodSplatImage.SceneObject.ActiveSelf && Routine.IsRunning(_fader);

    public void StartPlayerOutOfAreaAniamtion()
    {
        bloodSplatImage.SceneObject.SetActive(true);
        canvas.Enabled = true;
        Routine.Kill(_fader);
        _fader = Routine.RunWhileAlive(SceneObject, Pulse());
    }

    public void StopPlayerOutOfAreaAniamtion()
    {
        Routine.Kill(_fader);
        bloodSplatImage.Alpha = 0f;
        bloodSplatImage.SceneObject.SetActive(false);
        bloodImageEffects.ForEach(splat => splat.Hide());
        CheckCanvasVisibility();
    }

    public void CheckCanvasVisibility()
    {
        if (!bloodSplatImage.SceneObject.ActiveSelf && !bloodImageEffects.Exists(splat => splat.IsFading))
            canvas.Enabled = false;
    }

    public void OnDisableInUi() => StopPlayerOutOfAreaAniamtion();

    protected override void OnDisable()
    {
        base.OnDisable();
        OnDisableInUi();
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.For(Fade(0f, PulseAlpha));
            yield return Wait.Seconds(PulseHold);
            yield return Wait.For(Fade(PulseAlpha, 0f));
        }
    }

    private IEnumerator<Wait> Fade(float from, float to)
    {
        for (var t = 0f; t < FadeEnd; t += FadeRate * Clock.Delta)
        {
            bloodSplatImage.Alpha = Maths.Lerp(from, to, t);
            yield return Wait.Frame;
        }
    }
}
