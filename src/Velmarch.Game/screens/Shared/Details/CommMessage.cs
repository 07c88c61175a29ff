namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The confirm box. A screen either wires its parts itself or just calls <see cref="Ask"/>.</summary>
public sealed class CommMessage : Component
{
    private readonly LatestFill _question = new();

    public required Text MessageText { get; set; }
    public required Button ConfirmBtn { get; set; }
    public required Text ConfirmText { get; set; }
    public required Button CancelBtn { get; set; }
    public required Text CancelText { get; set; }

    /// <summary>Hidden unless the box asks for a text.</summary>
    public required Node InputObject { get; set; }
    public required InputField InputField { get; set; }

    /// <summary>A line of warning under the input, hidden at first.</summary>
    public required Node RenameObject { get; set; }
    public required Text RenameText { get; set; }

    /// <summary>Shows the box with a question. Either button hides it, and then gives its answer.</summary>
    public void Ask(string message, Action onConfirm, Action? onCancel = null)
    {
        var question = _question.Begin(this);
        question.OnClick(ConfirmBtn, () => Answer(onConfirm));
        question.OnClick(CancelBtn, () => Answer(onCancel));
        MessageText.Value = message;
        Node.Active = true;
    }

    private void Answer(Action? answer)
    {
        _question.Clear();
        Node.Active = false;
        answer?.Invoke();
    }
}
