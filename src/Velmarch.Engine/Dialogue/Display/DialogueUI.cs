namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Hears of the responses chosen on the <see cref="DialogueUI"/> of its node, after the conversation has.</summary>
public interface IResponseReceiver
{
    void OnClick(Response response);
}

/// <summary>A dialogue box. Every part is optional.</summary>
public sealed class DialogueUI : Component
{
    /// <summary>Shown with each line, and hidden when the conversation ends.</summary>
    public Node? Panel { get; set; }

    /// <summary>Takes the line. With a <see cref="Dialogue.Typewriter"/> on its node, it appears letter by letter.</summary>
    public Text? Line { get; set; }

    public Text? SpeakerName { get; set; }
    public Button? ContinueButton { get; set; }
    public ResponseMenu? Menu { get; set; }

    /// <summary>True to pass over every line, stopping only at menus.</summary>
    public bool SkipAll { get; set; }

    public Typewriter? Typewriter => Line?.Node.Find<Typewriter>();

    /// <summary>What the continue button does: completes the text if it is still appearing, and otherwise moves on.</summary>
    public void Continue()
    {
        if (Typewriter is { IsPlaying: true } typewriter)
            typewriter.Stop();
        else
            DialogueManager.Controller?.Continue();
    }

    public void HideLine() => Panel?.Active = false;

    /// <summary>How a line reads in the language chosen now; without it, a line keeps the text it was shown with.</summary>
    public Func<Subtitle, string>? Retell { get; set; }

    internal void ShowLine(Subtitle line)
    {
        Panel?.Active = true;
        SpeakerName?.Value = line.Speaker?.DisplayName;
        if (Retell is { } retell)
            Line?.Follow(() => retell(line));
        else
            Line?.Value = line.Text;
        Typewriter?.Play();
    }

    internal void ShowMenu(IReadOnlyList<Response> responses) => Menu?.Show(responses, Choose);

    protected override void OnCreated()
    {
        ContinueButton?.Clicked.AddListener(Continue);
        // The panel comes up with the first line, after the box's pictures were found ready: it is readied with them.
        if (Panel is not null)
            Node.FindInParents<PictureSet>()?.ReserveShown(Panel);
    }

    private void Choose(Response response)
    {
        DialogueManager.Controller?.Choose(response);
        foreach (var component in Node.Components)
            (component as IResponseReceiver)?.OnClick(response);
    }
}
