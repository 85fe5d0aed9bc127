namespace Flagstrife.Engine.Scenes;

public partial class Script
{
    internal bool HearsVisibility => Overrides(nameof(OnBecameVisible)) || Overrides(nameof(OnBecameInvisible));

    /// <summary>A renderer on this object came into some camera's view.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>A renderer on this object is no longer in any camera's view.</summary>
    protected virtual void OnBecameInvisible() { }

    internal void NoticeVisibility(bool visible)
    {
        try
        {
            if (visible)
                OnBecameVisible();
            else
                OnBecameInvisible();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
