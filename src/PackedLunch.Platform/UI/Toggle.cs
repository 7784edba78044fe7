using PackedLunch.Platform.Scenes;

namespace PackedLunch.Platform.UI;

/// <summary>An on/off switch: a click flips it and tells the bound operations.</summary>
public sealed class Toggle : Selectable
{
    private readonly List<Action<bool>> _onChanged = [];
    private bool _isOn;

    /// <summary>Shown while on (a tick, a knob on the right), hidden while off.</summary>
    public SceneObject? OnGraphic { get; set; }

    /// <summary>Shown while off, hidden while on; optional.</summary>
    public SceneObject? OffGraphic { get; set; }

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
            ShowState();
            foreach (var operation in _onChanged.ToArray())
            {
                operation(value);
            }
        }
    }

    public Toggle OnValueChanged(Action<bool> operation)
    {
        _onChanged.Add(operation);
        return this;
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void ShowState()
    {
        OnGraphic?.SetActive(_isOn);
        OffGraphic?.SetActive(!_isOn);
    }

    internal override void PointerClick()
    {
        if (CanInteract)
        {
            IsOn = !IsOn;
        }
    }
}
