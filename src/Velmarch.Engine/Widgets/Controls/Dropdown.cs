namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>One choice among several, picked from a list that opens above everything else.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    private const int ListOrder = 30_000;

    private readonly List<Node> _opened = [];
    private int _value;

    public Dropdown() => Moves = false;

    /// <summary>Raised on a real change, whether by the player or by code.</summary>
    public WidgetEvent<int> Changed { get; } = new();

    /// <summary>Set the whole list to change it; it is copied.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            ShowValue();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                Changed.Invoke(Value);
        }
    }

    /// <summary>Shows the chosen option.</summary>
    public Text? Caption { get; set; }

    /// <summary>Active while it is open.</summary>
    public Node? List { get; set; }

    /// <summary>A toggle with a text, in a layout group within the list. It is copied for each option, as "0", "1"…</summary>
    public Toggle? Item { get; set; }

    public bool IsOpen => _opened.Count > 0;

    public void SetWithoutNotify(int index)
    {
        _value = index;
        ShowValue();
    }

    public void Open()
    {
        if (IsOpen)
            return;
        if (List is null || Item is null)
            throw new InvalidOperationException($"{this} needs a List and an Item.");
        _opened.Add(MakeBlocker());
        _opened.AddRange(Options.Select((option, index) => MakeItem(Item, option, index)));
        Item.Node.Active = false;
        Raise(List, ListOrder);
        List.Active = true;
    }

    public void Close()
    {
        List?.Active = false;
        foreach (var node in _opened)
        {
            node.Active = false;
            node.Destroy();
        }
        _opened.Clear();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsOpen && TryActivate())
            Open();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Close();
        ShowValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private static void Raise(Node node, int order)
    {
        var canvas = node.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
    }

    /// <summary>Lies unseen over the rest of the screen, so that a click anywhere else only closes the list.</summary>
    private Node MakeBlocker()
    {
        var blocker = new Node("Blocker", Node) { Size = Screen.Size * 10 };
        blocker.Add(new Image { Color = Rgba.Clear });
        blocker.Add(new Button { Sound = "" }).Clicked.AddListener(Close);
        Raise(blocker, ListOrder - 1);
        return blocker;
    }

    private Node MakeItem(Toggle pattern, string option, int index)
    {
        var item = pattern.Node.Clone(pattern.Node.Parent);
        (item.Name, item.Active) = ($"{index}", true);
        item.FindInChildren<Text>()?.Value = option;
        var toggle = item.Get<Toggle>();
        toggle.Group = null;
        toggle.IsOn = index == Value;
        toggle.Changed.AddListener(_ =>
        {
            Close();
            Value = index;
        });
        return item;
    }

    private void ShowValue() => Caption?.Value = Options.ElementAtOrDefault(Value);
}
