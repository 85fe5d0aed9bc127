namespace Flagstrife.Content.Kits.Ui;

/// <summary>What a label says. A plain string is a translation term; <see cref="UiKit.Raw"/> is shown as it stands.</summary>
public readonly record struct Words(string Value, bool IsTerm)
{
    public static implicit operator Words(string term) => new(term, IsTerm: true);
}
