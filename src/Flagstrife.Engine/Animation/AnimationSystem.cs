using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Animation;

/// <summary>Advances every live animator and clip player, then the spring bones that hang from them.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    /// <summary>A removed component leaves a gap until the next frame, because events remove them in mid-walk.</summary>
    private readonly List<AnimatedComponent?> _live = [];

    public void Add(AnimatedComponent component)
    {
        component.ListIndex = _live.Count;
        _live.Add(component);
    }

    public void Remove(AnimatedComponent component)
    {
        if ((uint)component.ListIndex < _live.Count && _live[component.ListIndex] == component)
            _live[component.ListIndex] = null;
        component.ListIndex = -1;
    }

    protected internal override void OnAnimate()
    {
        CloseGaps();
        AdvanceAll(last: false);
        AdvanceAll(last: true);
    }

    private void AdvanceAll(bool last)
    {
        for (int i = 0, count = _live.Count; i < count; i++)
        {
            if (_live[i] is not { } component || component.RunsLast != last)
                continue;
            try
            {
                component.Advance(Clock.Delta);
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
        }
    }

    private void CloseGaps()
    {
        if (_live.RemoveAll(static component => component is null) == 0)
            return;
        for (var i = 0; i < _live.Count; i++)
            _live[i]!.ListIndex = i;
    }
}
