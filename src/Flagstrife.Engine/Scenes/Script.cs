/*
 * Gives a component its frame hooks, routines and delayed calls, and leaves the timing of all
 * three to engine systems. When a script goes live, OnLiveChanged hands it to ScriptScheduler,
 * which asks Overrides which hooks its type redefines and later calls Raise for those. Routines
 * are tied to the script's object and stop when it is deactivated, while delayed calls carry on.
 */
using System.Reflection;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Scenes;

/// <summary>A component with frame hooks, routines and delayed calls. Only overridden hooks are scheduled.</summary>
public abstract partial class Script : Component
{
    /// <summary>
    /// Reflection runs once for each pair of type and hook name; scripts of the same type share the
    /// answer.
    /// </summary>
    private static readonly Dictionary<(Type, string), bool> Overridden = [];

    public override int Order => 0;

    /// <summary>
    /// Set by ScriptScheduler: at once for a type without its own OnStart, otherwise just before
    /// OnStart runs. Until then the other scheduled hooks are held back.
    /// </summary>
    internal bool Started { get; set; }

    /// <summary>One bit for each <see cref="FrameHook"/> list that holds this script.</summary>
    internal int ScheduledHooks { get; set; }

    /// <summary>
    /// StopRoutines does not ask the scheduler while this is 0, so it has to count every routine
    /// this script still owns.
    /// </summary>
    internal int RoutineCount { get; set; }

    /// <summary>Starts a routine that ends when the object is deactivated. On an inactive object nothing runs.</summary>
    public int StartRoutine(IEnumerator<Wait> steps, string? name = null) =>
        IsDestroyed
            ? 0
            : Runtime
                .Get<RoutineScheduler>()
                .Start(
                    new(steps)
                    {
                        Owner = this,
                        Tag = name,
                        Tie = SceneObject,
                        NeedsActiveTie = true,
                    }
                );

    public void StopRoutine(int handle) => Routine.Kill(handle);

    /// <summary>Stops this script's routines that have the given name or run the method of that name.</summary>
    public void StopRoutine(string name) => StopRoutines(name);

    public void StopAllRoutines() => StopRoutines(null);

    /// <summary>Calls a method after game seconds, never at once. Only destruction or cancelling stops it.</summary>
    public void CallLater(Action method, float delay) => Runtime.Get<DelayedCalls>().Add(this, method, delay, 0f);

    /// <summary>
    /// CallLater passes an interval of 0 to the same method, so a call with interval 0 here is the
    /// same as a single call.
    /// </summary>
    public void CallRepeating(Action method, float delay, float interval) =>
        Runtime.Get<DelayedCalls>().Add(this, method, delay, interval);

    public void CancelCall(string methodName) => Runtime.Get<DelayedCalls>().Cancel(this, methodName);

    public void CancelAllCalls() => Runtime.Get<DelayedCalls>().Cancel(this, null);

    public bool IsCallPending(string methodName) => Runtime.Get<DelayedCalls>().IsPending(this, methodName);

    /// <summary>Runs once, before the first frame in which the script is enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnAfterRender() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal bool Overrides(string hook)
    {
        var key = (GetType(), hook);
        if (!Overridden.TryGetValue(key, out var overrides))
        {
            // The lookup includes inherited methods, so an override in a class between Script and
            // this type counts. The base definition must lie in Script, which rules out an
            // overload or an unrelated method that merely shares the name.
            Overridden[key] = overrides = GetType()
                .GetMember(
                    hook,
                    MemberTypes.Method,
                    BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public
                )
                .Any(member =>
                    member.DeclaringType != typeof(Script)
                    && ((MethodInfo)member).GetBaseDefinition().DeclaringType == typeof(Script)
                );
        }
        return overrides;
    }

    internal void Raise(FrameHook hook)
    {
        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        try
        {
            switch (hook)
            {
                case FrameHook.Frame:
                    OnFrame();
                    break;
                case FrameHook.LateFrame:
                    OnLateFrame();
                    break;
                case FrameHook.PhysicsStep:
                    OnPhysicsStep();
                    break;
                case FrameHook.AfterRender:
                    OnAfterRender();
                    break;
                case FrameHook.Start:
                    OnStart();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Caught here so that the scheduler's walk goes on to the next script.
            Log.Exception(exception, this);
        }
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section(GetType(), HookNames[(int)hook]), started);
    }

    /// <summary>
    /// Bare names such as "Frame", indexed by the hook's value, for labelling profile sections. The
    /// scheduler's list of the same name holds method names such as "OnFrame".
    /// </summary>
    private static readonly string[] HookNames = Enum.GetNames<FrameHook>();

    /// <summary>
    /// Unlike Raise, this and the two methods below let an exception through to the caller.
    /// </summary>
    internal void RaisePause(bool paused) => OnApplicationPause(paused);

    internal void RaiseFocus(bool focused) => OnApplicationFocus(focused);

    internal void RaiseQuit() => OnApplicationQuit();

    internal override void OnObjectDeactivated() => StopAllRoutines();

    /// <summary>
    /// Only going live needs action: the scheduler drops a script that is no longer live when it
    /// next walks the list.
    /// </summary>
    private protected override void OnLiveChanged()
    {
        if (IsLive)
            Runtime.Get<ScriptScheduler>().Add(this);
    }

    private void StopRoutines(string? name)
    {
        if (RoutineCount > 0)
            Runtime.Get<RoutineScheduler>().KillTagged(this, name);
    }
}
