namespace Flagstrife.Game.Controls.Pads;

/// <summary>A value that a control publishes under a name, through <see cref="CnInputManager"/>.</summary>
public sealed class VirtualAxis(string name)
{
    public string Name { get; } = name;
    public float Value { get; set; }

    public void ResetInput() => Value = 0f;
}
