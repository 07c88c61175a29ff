namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Lets a layout hand a few values to the screen that owns the node.</summary>
public sealed class MonoDataExtension : Component
{
    public string StringData { get; set; } = "";
    public int IntData { get; set; }
    public float FloatData { get; set; }
    public bool BoolData { get; set; }
    public Node? GObjectData { get; set; }

    /// <summary>Replaces whatever the node's button did, if it has one.</summary>
    public void SetButtonClick(Action<MonoDataExtension> callback)
    {
        var clicked = Node.Find<Button>()?.Clicked;
        clicked?.RemoveAllListeners();
        clicked?.AddListener(() => callback(this));
    }
}
