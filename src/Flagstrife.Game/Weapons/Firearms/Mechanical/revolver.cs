using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical;

/// <summary>The revolver in first person. Its cylinder is swung out, loaded round by round, and closed.</summary>
public sealed class revolver : MechanicalGun
{
    private const float RoundClipSpeed = 2f;

    // The clips are cut to these.
    private const float OpenAndCloseSeconds = 1.6f;
    private const float RoundClipSeconds = 0.4f;

    /// <summary>By the rounds in the cylinder. The last serves every further chamber.</summary>
    private static readonly string[] RoundClips =
    [
        "reloadB5",
        "reloadB6",
        "reloadB3",
        "reloadB4",
        "reloadB2",
        "reloadB1",
    ];

    private readonly VisibleRounds _cylinder = new();

    protected override string FireClip => IsAiming ? "fire" + AimSuffix : "fire";

    protected override string ReloadClip => "toreload";

    protected override float? NextReloadSeconds =>
        OpenAndCloseSeconds + RoundClipSeconds * RoundsToLoad / RoundClipSpeed;

    public override void SetReferences(IReadOnlyList<Component?> parts)
    {
        base.SetReferences(parts);
        _cylinder.Take(parts);
    }

    protected override void Act()
    {
        base.Act();
        _cylinder.ShowCylinder(Rounds);
    }

    protected override IEnumerator<Wait> LoadRounds()
    {
        yield return Wait.Seconds(PlayReload());
        while (TakesAnotherRound)
        {
            var clip = RoundClips[Math.Clamp(Rounds, 0, RoundClips.Length - 1)];
            yield return Wait.Seconds(PlayClip(clip, RoundClipSpeed) / RoundClipSpeed);
            Refill(1);
        }
        yield return Wait.Seconds(PlayClip("reloadlast"));
    }
}
