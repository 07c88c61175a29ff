namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>
/// Keeps its node's text showing one entry, or what a function makes of the language, whichever language is selected.
/// Once code has written something else into the text, it leaves that alone until it is given a key, arguments or a
/// function again.
/// </summary>
public sealed class LocalizedText : Component
{
    private string _written = "";
    private Func<string>? _source;

    public TextKey? Key
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                _source = null;
            Refresh();
        }
    }

    /// <summary>What the entry is formatted with.</summary>
    public object?[] Arguments
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    public void Set(string table, string key, params object?[] arguments)
    {
        Key = null;
        Arguments = arguments;
        Key = new TextKey(table, key);
    }

    /// <summary>Shows what <paramref name="source"/> gives, and asks it again whenever another language is chosen.</summary>
    public void Set(Func<string> source)
    {
        (Key, Arguments) = (null, []);
        _source = source;
        Refresh();
    }

    protected override void OnEnabled()
    {
        Localizer.Changed += Follow;
        Follow();
    }

    protected override void OnDisabled() => Localizer.Changed -= Follow;

    private string? Resolve() =>
        _source is not null ? _source()
        : Key is var (table, key) ? Localizer.Get(table, key, Arguments)
        : null;

    private void Follow()
    {
        if (Node.Find<Text>() is { } text && (text.Value == _written || text.Value == Resolve()))
            Refresh();
    }

    private void Refresh()
    {
        if (Node?.Find<Text>() is { } text && Resolve() is { } value)
            text.Value = _written = value;
    }
}
