namespace Flagstrife.Game.Items.Gear.Effects;

public sealed record ItemFunctionData
{
    public ItemFunctionType function { get; init; }

    /// <summary>A percentage.</summary>
    public float value { get; init; }

    /// <summary>The value as menus show it.</summary>
    public float uiValue { get; init; }

    /// <summary>Seconds for which an effect that follows a kill lasts.</summary>
    public float time { get; init; }
    public string description { get; init; } = "";
}
