using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>Hands out a list's points at random, each once.</summary>
internal sealed class PointDraw(List<ItemInteraction> points)
{
    private readonly List<ItemInteraction> _left = [.. points];

    /// <summary>Fills this share of all the points, rounded down.</summary>
    public PointDraw Share(int percent, Action<ItemInteraction> fill)
    {
        for (var count = points.Count * percent / 100; count > 0; count--)
        {
            var index = Chance.Range(0, _left.Count);
            fill(_left[index]);
            _left.RemoveAt(index);
        }
        return this;
    }

    public void Rest(Action<ItemInteraction> fill) => _left.ForEach(fill);
}
