namespace Flagstrife.Engine.Controls;

/// <summary>Where copied text is kept. A window supplies the system's; without one it stays in memory.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
