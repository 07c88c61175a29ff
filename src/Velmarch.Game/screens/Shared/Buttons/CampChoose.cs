/*
 * Holds what a camp button stands for and passes its clicks to OnClick.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A button of the camp, with whatever it leads to.</summary>
public sealed class CampChoose : Component
{
    public Action? OnClick { get; set; }
    public BG_Quest? QuestInfo { get; set; }
    public BG_Events? EventInfo { get; set; }
    public BG_Map? MapInfo { get; set; }
    public string? UIName { get; set; }
    public BG_EnemyGroup? enemy { get; set; }

    public Button Btn => Node.Get<Button>();

    /// <summary>
    /// OnClick is read at each click, so it may be set or replaced after the start; null does
    /// nothing.
    /// </summary>
    protected override void OnStart() => Btn.Clicked.AddListener(() => OnClick?.Invoke());
}
