/*
 * Finds the event list's widgets by their paths when the view is built, and sorts the saved events
 * into tabs by type. The view model asks a tab for its share of the events with Among, and has
 * Count write the totals when the list opens.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the free mode's event list.</summary>
public sealed class FreedomEventView(Node root) : ViewBase(root)
{
    /// <summary>
    /// The tab of all events must stay first, as the list opens on Tabs[0].
    /// </summary>
    public IReadOnlyList<Tab> Tabs { get; } =
    [
        new(root.Get("PersonPanel/Option/All"), null),
        new(root.Get("PersonPanel/Option/Main"), EventType.TimeEvent),
        new(root.Get("PersonPanel/Option/Friend"), EventType.FriendEvent),
        new(root.Get("PersonPanel/Option/Other"), EventType.OtherEvent),
    ];

    public Node EventContent { get; } = root.Get("ScrollView/Viewport/Content");
    public Node NoEvents { get; } = root.Get("NoEvents");
    public Button ReturnButton { get; } = root.Get<Button>("BtnReturn");
    public Button GotoButton { get; } = root.Get<Button>("BtnGoto");
    /// <summary>
    /// Taken from the scene, not from under root, so the player must stand there before this view
    /// is built.
    /// </summary>
    public PlayerController playerController { get; } = SceneTree.Get("Player").Get<PlayerController>();

    /// <summary>The tab of one type of event, or of them all.</summary>
    public sealed class Tab(Node node, EventType? type)
    {
        public Toggle Toggle { get; } = node.Get<Toggle>();
        public Node CheckObject { get; } = node.Get("CheckImage");

        /// <summary>
        /// A saved event without an event row matches no typed tab and is listed under All alone.
        /// </summary>
        public List<BG_SaveEvent> Among(List<BG_SaveEvent> all) =>
            all.FindAll(saved => type is null || saved.f_Event?.f_EventType == type);

        /// <summary>
        /// Writes the same text to both labels of the tab. With five events, two of them from
        /// friends, All reads "5" and Friend "2 / 5".
        /// </summary>
        public void Count(List<BG_SaveEvent> all) =>
            node.Get<Text>("Image/Text").Value = CheckObject.Get<Text>("TextNumber").Value = type is null
                ? $"{all.Count}"
                : $"{Among(all).Count} / {all.Count}";
    }
}
