using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons.Firearms.Mechanical.Parts;

/// <summary>The reload of a two-barrelled gun, in either view.</summary>
internal static class BreakAction
{
    // Shares of the reload's time.
    private const float OpenShare = 0.2f;
    private const float FirstBarrelShare = 0.5f;
    private const float SecondBarrelShare = 0.7f;

    /// <summary>Throws the spent shells out, then loads one barrel, and the other too if the gun was empty.</summary>
    public static IEnumerator<Wait> Load(
        float seconds,
        int rounds,
        int clipSize,
        ShellEjector ejector,
        Action<int> refill
    )
    {
        var perBarrel = clipSize / 2;
        ejector.ejectshell(seconds * OpenShare, clipSize - rounds);
        yield return Wait.Seconds(seconds * FirstBarrelShare);
        refill(perBarrel);
        yield return Wait.Seconds(seconds * (SecondBarrelShare - FirstBarrelShare));
        if (rounds < 1)
            refill(perBarrel);
        yield return Wait.Seconds(seconds * (1f - SecondBarrelShare));
    }
}
