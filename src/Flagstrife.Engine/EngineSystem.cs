namespace Flagstrife.Engine;

/// <summary>A part of the engine that holds state for one run and takes part in the frame.</summary>
public abstract class EngineSystem
{
    /// <summary>Systems with a lower order run earlier within a phase.</summary>
    protected internal virtual int Order => 0;

    protected internal virtual void OnInput() { }

    /// <summary>Runs after the scripts' physics hooks.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs after frame hooks, routines and delayed calls.</summary>
    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnAnimate() { }

    /// <summary>Runs after the late hooks.</summary>
    protected internal virtual void OnLayout() { }

    protected internal virtual void OnDraw() { }

    protected internal virtual void OnAfterRender() { }

    /// <summary>Runs when the run ends, after every scene object is gone.</summary>
    protected internal virtual void OnStop() { }
}
