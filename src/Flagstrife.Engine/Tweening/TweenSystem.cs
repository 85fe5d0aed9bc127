using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Tweening;

/// <summary>Steps tweens in the order in which they were made, so the newer of two on one value wins.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private int _lastId;

    public List<Tween> Running { get; } = [];

    public Tween Add(SceneObject? owner, float seconds, Func<Action<float>> begin)
    {
        var tween = new Tween(++_lastId, owner, seconds, begin);
        Running.Add(tween);
        return tween;
    }

    protected internal override void OnUpdate()
    {
        // Tweens made by a callback take their first step in the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                Running[i].Step();
            }
            catch (Exception error)
            {
                Running[i].Cancel();
                Log.Exception(error, Running[i].Owner?.Transform);
            }
        }
        Running.RemoveAll(static tween => !tween.IsRunning);
    }
}
