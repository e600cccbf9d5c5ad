namespace NightSeal.Engine.UI;

/// <summary>
/// An on/off control. A click flips it; a toggle in a group that disallows switching off stays on
/// when clicked while on. Every change of <see cref="IsOn"/>, by click or by code, runs the
/// value-changed handlers with the new value and shows or hides the checkmark.
/// </summary>
public sealed class Toggle : Selectable, IClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            ShowCheckmark();
            if (value)
            {
                _group?.TurnOffOthers(this);
            }

            ValueChanged.Invoke(value);
        }
    }

    /// <summary>Shown while the toggle is on, hidden while off.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>At most one toggle of a group is on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            value?.Add(this);
            if (_isOn)
            {
                value?.TurnOffOthers(this);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowCheckmark();
    }

    void IClickHandler.OnClick(PointerEvent eventData)
    {
        if (!IsInteractable || (_isOn && _group is { AllowSwitchOff: false }))
        {
            return;
        }

        IsOn = !_isOn;
    }

    /// <summary>A checkmark not yet on an object is brought in line when the toggle wakes up.</summary>
    private void ShowCheckmark()
    {
        if (_checkmark is { IsAttached: true })
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
