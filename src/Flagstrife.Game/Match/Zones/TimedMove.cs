using Flagstrife.Engine.Timing;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Zones;

public static class TimedMove
{
    /// <summary>The share done, from 0 to 1, for each frame of a move. It rests at 1 for a moment before it ends.</summary>
    public static IEnumerable<float> Over(float seconds)
    {
        for (var share = 0f; share < ZoneRules.Overrun; )
        {
            share += seconds > 0f ? Clock.Delta / seconds : ZoneRules.Overrun;
            yield return MathF.Min(share, 1f);
        }
    }
}
