namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The widgets of the screen that would hold a <see cref="SkillSelect"/>.</summary>
public sealed class SkillSelectUIView(Node root) : ViewBase(root)
{
    public Button CloseBtn { get; } = root.Get<Button>("CloseBtn");
    public Text SelectLimitText { get; } = root.Get<Text>("SelectLimitText");
    public Node SkillContent { get; } = root.Get("AllCard/View/SkillContent");
}

/// <summary>It goes by no name, so no screen ever sets it up.</summary>
public sealed class SkillSelectUIViewModel() : ViewModelBase<SkillSelectUIView>("")
{
    protected override void SetupModel() =>
        WhileAlive.OnClick(View.CloseBtn, () => UI.SetUIVisibleByName("SkillSelectUI", visible: false));
}
