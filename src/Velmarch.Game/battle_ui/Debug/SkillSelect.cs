namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A developer's aid that swaps the run's deck for one of every card. It does so as soon as it is shown.</summary>
public sealed class SkillSelect : Component
{
    private readonly List<BG_Skill> _chosen = [];

    public required Text SelectLimitText { get; set; }
    public required Button CloseBtn { get; set; }
    public RowId StageId { get; private set; }

    public void SetData(RowId stageId) => StageId = stageId;

    protected override void OnCreated()
    {
        CommonService.BasicData.f_CardSkill.DeleteAll();
        BG_Skill.ForEachEntity(skill => BG_CardSkill.NewEntity(CommonService.BasicData).f_Skill = skill);
        SelectLimitText.Value = $"{CommonService.GetPlayerSkillCards().Count}";
        this.OnClick(CloseBtn, Close);
    }

    private void Close()
    {
        VelmarchGame.Get<EventBus>().Publish(_chosen);
        Node.Active = false;
    }
}
