namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>An option's pair of toggles, of which one is always on.</summary>
public sealed class SwitchRow(Node pair)
{
    private readonly Toggle _open = pair.Get<Toggle>("OpenBtn");
    private readonly Toggle _close = pair.Get<Toggle>("CloseBtn");

    public WidgetEvent<bool> Changed => _open.Changed;

    public void Set(bool isOn) => (isOn ? _open : _close).IsOn = true;
}

/// <summary>A volume's slider, its percentage, and the sign that says whether anything is heard.</summary>
public sealed class VolumeRow(Node row)
{
    private readonly Text _percent = row.Get<Text>("Text");
    private readonly Toggle _audible = row.Get<Toggle>($"{row.Name}Toggle");
    private readonly Node _muted = row.Get($"{row.Name}Uncheck");

    public Slider Slider { get; } = row.Get<Slider>($"{row.Name}Check");

    public void Show(float volume)
    {
        Slider.SetWithoutNotify(volume);
        _percent.Value = $"{(int)(volume * 100)}";
        (_audible.IsOn, _muted.Active) = (volume > 0, volume <= 0);
    }
}
