namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on. The old one goes off before the new one goes on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Unless set, one is always on: the first, if none is when the group starts.</summary>
    public bool AllowAllOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? Chosen => _toggles.Find(toggle => toggle.IsOn);

    /// <summary>Works whether or not the player may switch all off.</summary>
    public void SetAllOff(bool notify = true) => SwitchOffAllBut(null, notify);

    internal void Join(Toggle toggle)
    {
        // A live toggle takes the choice over; a copy that is still being made leaves it to its original.
        if (toggle.IsOn && toggle.IsActiveAndEnabled)
            SetAllOff();
        else if (Chosen is not null)
            toggle.Force(false, notify: false);
        _toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? spared, bool notify)
    {
        foreach (var toggle in _toggles.FindAll(toggle => toggle != spared))
            toggle.Force(false, notify);
    }

    protected internal override void OnStart()
    {
        if (!AllowAllOff && Chosen is null)
            _toggles.Find(toggle => toggle.IsActiveAndEnabled)?.IsOn = true;
    }
}
