/*
 * Finds the screen's widgets by their paths under the root as the view is constructed, so a node
 * renamed or moved in the layout must be changed here too. The view model wires the buttons and
 * switches the nodes on and off.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the territory screen.</summary>
public sealed class TerritoryUIView(Node root) : ViewBase(root)
{
    public Button BGButton { get; } = root.Get<Button>("bg");
    public Node SwitchBtn { get; } = root.Get("bg/SwitchBtn");
    public Button MainCityBtn { get; } = root.Get<Button>("bg/MainCityBtn");

    /// <summary>Shown while a plot is being picked.</summary>
    public Node MapLine { get; } = root.Get("bg/MapLine");
    /// <summary>
    /// The plots lie under bg/BuildGroup, which is not the BuildGroup property below: that one is
    /// the scrolling list.
    /// </summary>
    public IReadOnlyList<CityBuildEntity> CityBuildEntities { get; } =
    [.. root.Get("bg/BuildGroup").FindAll<CityBuildEntity>()];

    public Button ResearchBtn { get; } = root.Get<Button>("ResearchMask/ResearchBtn");
    public Button ExitBtn { get; } = root.Get<Button>("ExitMask/ExitBtn");
    public Button BuildBtn { get; } = root.Get<Button>("BuildMask/BuildBtn");

    /// <summary>Leaves off placing.</summary>
    public Button CloseBtn { get; } = root.Get<Button>("BtnReturn");

    /// <summary>The build list.</summary>
    public Node BuildGroup { get; } = root.Get("Scroll View");
    public Node BuildContent { get; } = root.Get("Scroll View/Viewport/Content");
    public CityBuildConfirm BuildConfirm { get; } = root.Get<CityBuildConfirm>("BuildConfirm");
    public CityBuildSelect BuildSelect { get; } = root.Get<CityBuildSelect>("BuildSelect");
    public CommMessage DestroyConfirm { get; } = root.Get<CommMessage>("DestroyConfirm");
    /// <summary>
    /// InBtn hangs from the root and not from the panel, so it stays put when the panel slides
    /// away.
    /// </summary>
    public ResourcePanel Resources { get; } = new(root.Get("Image"), root.Get<Button>("InBtn"));

    public void ShowMainButtons(bool areShown)
    {
        // The parent is switched, such as ResearchMask, so the mask goes with its button.
        foreach (var button in (Button[])[ResearchBtn, ExitBtn, BuildBtn])
            button.Node.Parent?.Active = areShown;
    }
}
