using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Timing;

/// <summary>One routine in progress, and what it waits for.</summary>
internal sealed class RunningRoutine(IEnumerator<Wait> steps)
{
    public IEnumerator<Wait> Steps = steps;

    /// <summary>The outer routines that wait for <see cref="Steps"/>.</summary>
    public Stack<IEnumerator<Wait>>? Callers;
    public int Handle;
    public string? Tag;
    public Script? Owner;
    public SceneObject? Tie;
    public bool NeedsActiveTie;
    public bool Ended;
    public Wait Wait;
    public int WaitFrame;

    /// <summary>The frame, game time or real time at which a timed wait is over.</summary>
    public double Due;

    public bool TieIsBroken => Tie is not null && (NeedsActiveTie ? !Tie.ActiveInHierarchy : Tie.IsDestroyed);

    public bool IsNamed(string name) =>
        // The compiler names the state machine of an iterator "<Method>d__1".
        Tag == name
        || (
            Owner is not null
            && (Callers?.LastOrDefault() ?? Steps).GetType().Name.StartsWith($"<{name}>", StringComparison.Ordinal)
        );
}
