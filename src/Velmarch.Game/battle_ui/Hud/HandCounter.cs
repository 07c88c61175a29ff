namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The cards in the hand or, during the keep pick, those kept, over how many may be kept.</summary>
public sealed class HandCounter : Component
{
    public required Text Count { get; set; }

    public void SetupCardText(int curValue) => Count.Value = $"{curValue}/{SkillList.KeepLimit}";
}
