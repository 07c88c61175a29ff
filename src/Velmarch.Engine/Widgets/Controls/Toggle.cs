namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A control that is on or off: a check box, or with a group a tab or a choice.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public WidgetEvent<bool> Changed { get; } = new();

    /// <summary>The one toggle that is on in its group refuses to go off, unless the group allows that.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active while it is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Shown on the target image while it is on.</summary>
    public Sprite? OnSprite
    {
        get;
        set => Restyle(ref field, value);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    protected override Sprite? StateSprite => (_isOn ? OnSprite : null) ?? base.StateSprite;

    internal override IEnumerable<Sprite?> StateSprites => base.StateSprites.Append(OnSprite);

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (TryActivate())
            IsOn = !IsOn;
    }

    /// <summary>Switches it whatever its group would say.</summary>
    internal void Force(bool on, bool notify)
    {
        if (_isOn == on)
            return;
        _isOn = on;
        ShowValue();
        if (notify)
            Changed.Invoke(on);
    }

    protected override void OnDestroyed() => Group?.Leave(this);

    private void Set(bool on, bool notify)
    {
        if (on == _isOn || (!on && Group is { Enabled: true, AllowAllOff: false }))
            return;
        if (on && Group is { Enabled: true })
            Group.SwitchOffAllBut(this, notify);
        Force(on, notify);
    }

    private void ShowValue()
    {
        Mark?.Active = _isOn;
        Restyle();
    }
}
