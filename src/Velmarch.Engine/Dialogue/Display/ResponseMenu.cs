namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>A list of responses, made under its node from a template that holds a button.</summary>
public sealed class ResponseMenu : Component
{
    public Template? ButtonTemplate { get; set; }

    /// <summary>The path of the response's text within the template.</summary>
    public string TextPath { get; set; } = "Button/Text";

    /// <summary>Called with each new button, its response and its index, before the button is filled in.</summary>
    public Action<Node, Response, int>? ResponseBtnSetting { get; set; }

    /// <summary>The hook clears it to hide the button that it is setting up.</summary>
    public bool CanChoose { get; set; } = true;

    internal void Show(IReadOnlyList<Response> responses, Action<Response> choose)
    {
        var template = ButtonTemplate ?? throw new ContentException($"{this} has no {nameof(ButtonTemplate)}.");
        Node.Active = true;
        foreach (var (index, response) in responses.Index())
        {
            var item = template.Instantiate(Node);
            item.Name = $"Response{index + 1}";
            ResponseBtnSetting?.Invoke(item, response, index);
            (item.Active, CanChoose) = (CanChoose, true);
            item.Get<Text>(TextPath).Value = response.Text;
            foreach (var button in item.FindAll<Button>())
            {
                button.Interactable = response.IsEnabled;
                button.Clicked.AddListener(() => choose(response));
            }
        }
    }

    internal void Hide()
    {
        // Switched off as well, since another menu may follow before they are gone.
        foreach (var item in Node.Children)
            item.Active = false;
        Node.DestroyChildren();
        Node.Active = false;
    }
}
