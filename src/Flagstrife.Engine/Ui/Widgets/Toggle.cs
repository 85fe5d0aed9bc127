using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>A switch, a check box or, in a <see cref="ToggleGroup"/>, one choice of several.</summary>
public sealed class Toggle : Widget, IPointerClickHandler
{
    [Authored]
    public Action<bool>? Changed;

    [Authored]
    private bool _isOn;

    /// <summary>Active while the toggle is on.</summary>
    [Authored]
    public SceneObject? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    [Authored]
    public SceneObject? OffMark { get; set; }

    [Authored]
    public ToggleGroup? Group { get; set; }

    /// <summary>Changing it calls <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        ShowMarks();
        if (isOn)
            Group?.Choose(this);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn || Group is not null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
