using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>Makes each copy of a bot template one of several kinds of opponent.</summary>
public sealed class TemperDraw : Component
{
    [Authored]
    public List<BotTemper> tempers = [];

    protected override void OnCreate()
    {
        if (tempers.Count == 0)
            return;
        var temper = Chance.Pick(tempers);
        Require<BaseScript>().myAIType = temper.style;
        Require<GunScript>().inaccuracy = temper.inaccuracy;
    }
}
