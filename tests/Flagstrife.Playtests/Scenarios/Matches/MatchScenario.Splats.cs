using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>What the HUD's blood splats show.</summary>
public abstract partial class MatchScenario
{
    /// <summary>
    /// Counts the splats that the HUD puts up, when it is looked at once a frame. Each showing draws a splat's size and
    /// turn afresh, and keeps them when it fades, so this also sees a splat taken down in the frame that put it up: the
    /// fatal hit's, which the HUD hides with itself at the death.
    /// </summary>
    protected sealed class SplatWatch
    {
        private readonly Dictionary<BloodImageEffect, (float Size, float Turn)> _drawn = [];

        /// <summary>Splats put up since the last <see cref="Forget"/>.</summary>
        public int Shown { get; private set; }

        public void Look()
        {
            foreach (var splat in UiReferences.InGamePlayUi.bloodSplatEffect.bloodImageEffects)
            {
                var drawn = (splat.Transform.LocalScale.X, splat.Transform.LocalAngles.Z);
                if (_drawn.TryGetValue(splat, out var before) && before != drawn)
                    Shown++;
                _drawn[splat] = drawn;
            }
        }

        public void Forget()
        {
            Look();
            Shown = 0;
        }
    }
}
