/*
 * Keeps the typed text as runes with a caret among them, and shows it in the label with any
 * unfinished composition spliced in at the caret. Focus makes this the keyboard's receiver;
 * EndEdit gives that up and raises EditEnded. Text changes go through Replace, which filters and
 * cuts what is added, then MoveCaret, which restarts the blink and redraws through ShowValue.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>One line of text that the player types, directly or through an input method.</summary>
public sealed class InputField : Control, ITextReceiver
{
    private const float BlinkSeconds = 1;

    /// <summary>
    /// Whole code points, so that neither the caret nor a deletion splits a surrogate pair, and
    /// MaxLength counts such a pair once.
    /// </summary>
    private Rune[] _typed = [];
    private string _composition = "";
    private int _caret;
    private float _lastEdit;

    public InputField() => Moves = false;

    /// <summary>Raised on a real change, whether by the player or by code. A listener may set the value again.</summary>
    public WidgetEvent<string> Changed { get; } = new();

    /// <summary>Raised on Enter, Escape or a press elsewhere.</summary>
    public WidgetEvent<string> EditEnded { get; } = new();

    public Text? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>The most characters that it holds; any number unless set.</summary>
    public int MaxLength { get; set; }

    public bool DigitsOnly { get; set; }

    [AllowNull]
    public string Value
    {
        get => string.Concat(_typed);
        set
        {
            // Compares the text as given, before filtering: with DigitsOnly and "12" held, setting
            // "12a" still runs Replace, which moves the caret to the end but raises nothing.
            if ((value ?? "") != Value)
                Replace(.., value ?? "");
        }
    }

    public bool IsFocused => Keyboard.Focus == this;

    Rect ITextReceiver.InputArea => Node.ScreenRect();

    /// <summary>
    /// Another field that has the focus ends its edit first, so its EditEnded is raised before this
    /// one takes the keyboard.
    /// </summary>
    public void Focus()
    {
        (Keyboard.Focus as InputField)?.EndEdit();
        Keyboard.Focus = this;
        MoveCaret(_typed.Length);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsUsable)
            return;
        if (!IsFocused)
            Focus();
        else if (Label is not null && _composition == "")
            MoveCaret(Label.GapNear(Label.Node.ScreenToLocal(e.Position)));
    }

    void ITextReceiver.OnText(string text)
    {
        // Cleared before Replace, whose redraw would otherwise show the composition beside the
        // text that it became.
        _composition = "";
        Replace(_caret.._caret, text);
    }

    void ITextReceiver.OnComposition(string text)
    {
        _composition = text;
        MoveCaret(_caret);
    }

    void ITextReceiver.OnKey(Key key)
    {
        // While it is composing, the keys are the input method's.
        if (_composition != "")
            return;
        if (key is Key.Enter or Key.Escape)
            EndEdit();
        else if (key == Key.Backspace && _caret > 0)
            Replace((_caret - 1).._caret, "");
        else if (key == Key.Delete && _caret < _typed.Length)
            Replace(_caret..(_caret + 1), "");
        else
            MoveCaret(
                key switch
                {
                    Key.Left => _caret - 1,
                    Key.Right => _caret + 1,
                    Key.Home => 0,
                    Key.End => _typed.Length,
                    _ => _caret,
                }
            );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    protected internal override void OnUpdate()
    {
        if (!IsUsable || (Pointer.WentDown() && !IsHovered))
            EndEdit();
        // Counted from the last edit or caret move, so the caret is lit for the half second after
        // it.
        var caretShows = IsFocused && (Clock.UnscaledTime - _lastEdit) % BlinkSeconds < BlinkSeconds / 2;
        Label?.Caret = caretShows ? Label.Unsettled.End : null;
    }

    /// <summary>
    /// Gives up the focus before raising EditEnded, so a listener that disables the field doesn't
    /// end the edit twice. An unfinished composition is dropped.
    /// </summary>
    private void EndEdit()
    {
        if (!IsFocused)
            return;
        (Keyboard.Focus, _composition) = (null, "");
        ShowValue();
        EditEnded.Invoke(Value);
    }

    private void Replace(Range range, string text)
    {
        var before = Value;
        var (start, length) = range.GetOffsetAndLength(_typed.Length);
        // With MaxLength 5 and one of four runes replaced, room is 5 - (4 - 1) = 2. It turns
        // negative if the limit was lowered below what is held; Take then yields nothing.
        var room = MaxLength > 0 ? MaxLength - (_typed.Length - length) : int.MaxValue;
        Rune[] added = [.. text.EnumerateRunes().Where(Accepts).Take(room)];
        _typed = [.. _typed[..start], .. added, .. _typed[(start + length)..]];
        MoveCaret(start + added.Length);
        if (Value != before)
            Changed.Invoke(Value);
    }

    private bool Accepts(Rune letter) => DigitsOnly ? letter.Value is >= '0' and <= '9' : !Rune.IsControl(letter);

    private void MoveCaret(int place)
    {
        (_caret, _lastEdit) = (Math.Clamp(place, 0, _typed.Length), Clock.UnscaledTime);
        ShowValue();
    }

    private void ShowValue()
    {
        Placeholder?.Active = _typed.Length == 0 && _composition == "";
        if (Label is null)
            return;
        (Label.RichText, Label.Wrap) = (false, false);
        Label.Value = string.Concat(_typed[.._caret]) + _composition + string.Concat(_typed[_caret..]);
        // With "abcd", the caret at 2 and "xy" composing, the label reads "abxycd" and this is (2,
        // 4); OnUpdate draws the caret at its end.
        Label.Unsettled = (_caret, _caret + _composition.EnumerateRunes().Count());
    }
}
