namespace Flagstrife.Engine.Scenes;

public abstract partial class Script
{
    internal void RaiseAnimatorIk() => OnAnimatorIk();

    /// <summary>The animator on this object has written its pose: set hand goals and the look-at point now.</summary>
    protected virtual void OnAnimatorIk() { }
}
