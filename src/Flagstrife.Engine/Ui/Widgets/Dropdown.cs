using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Layouts;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>Shows the chosen option, and the whole list when clicked.</summary>
public sealed class Dropdown : Widget, IPointerClickHandler
{
    [Authored]
    public Action<int>? Changed;

    [Authored]
    private List<string> _options = [];

    [Authored]
    private List<Button> _rows = [];

    [Authored]
    private int _value;

    [Authored]
    public Text Caption { get; set; }

    /// <summary>Active while the list is open. It should hold something behind the list that calls <see cref="Close"/>.</summary>
    [Authored]
    public SceneObject Popup { get; set; }

    /// <summary>The part of the popup that is hung below the drop-down, or above it where there is no room.</summary>
    [Authored]
    public RectTransform ListPanel { get; set; }

    /// <summary>An inactive button with a text, copied for each option.</summary>
    [Authored]
    public Button RowTemplate { get; set; }

    [Authored]
    public float MaxListHeight { get; set; } = 280f;

    public IReadOnlyList<string> Options => _options;

    /// <summary>The chosen option's index. Changing it calls <see cref="Changed"/>.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public void SetSilently(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(0, _options.Count - 1));
        Caption.Value = _options.Count > 0 ? _options[_value] : "";
    }

    public void SetOptions(IEnumerable<string> options)
    {
        _options = [.. options];
        SetSilently(_value);
        Close();
    }

    public void AddOptions(IEnumerable<string> options) => SetOptions(_options.Concat(options));

    public void ClearOptions() => SetOptions([]);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && _options.Count > 0)
            Open();
    }

    public void Close() => Popup.SetActive(false);

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        foreach (var row in _rows)
            row.SceneObject.DestroyNow();
        _rows = [.. _options.Select(MakeRow)];
        Popup.SetActive(true);

        var rows = (RectTransform)RowTemplate.Transform.Parent!;
        ListPanel.Height = MathF.Min(MaxListHeight, Layout.ContentLength(rows, Axis.Vertical));
        var fitsBelow = RectTransform.ScreenRect.Y >= ListPanel.ScreenRect.Height;
        var edge = fitsBelow ? 0f : 1f;
        ListPanel.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
        ListPanel.Pivot = new Vector2(0.5f, 1f - edge);
    }

    private Button MakeRow(string option, int index)
    {
        var row = RowTemplate.Copy(RowTemplate.Transform.Parent);
        row.SceneObject.Name = option;
        row.GetInChildren<Text>(includeInactive: true)!.Value = option;
        row.Clicked += () =>
        {
            Close();
            Value = index;
        };
        row.SceneObject.SetActive(true);
        return row;
    }
}
