using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Zones;

/// <summary>The play area's sizes and possible centres in one family of modes.</summary>
[Authored]
public sealed class GameModeRestrictedAreaParameter
{
    public Vector3 scaleWhenAppear = Vector3.One;

    /// <summary>Before the first phase. Every phase's size is a share of its x.</summary>
    public Vector3 startScaleOfArea = Vector3.One;

    public List<Transform> randomStartPositinons = [];
}
