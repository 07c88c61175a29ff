namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The rage, and the ultimate that it pays for.
public sealed partial class BattleUIViewModel
{
    /// <summary>The tutorial hides the rage on the day before it, and starts this one with a full bar.</summary>
    private const int RageLessonDay = 2;

    private void SetupRage()
    {
        var lessonDay = CommonService.systemData.f_TeachingEnable ? CommonService.BasicData.f_Date : 0;
        View.RageNode.Active = lessonDay != RageLessonDay - 1;
        if (!View.RageNode.Active)
            return;
        var most = Player.Get<UltimateComponent>().Rage;
        View.Rage.SetMaxRage(most);
        View.Rage.SetCurrValue(lessonDay == RageLessonDay ? most : CommonService.BasicData.f_Rage);
    }

    private void FireUltimate()
    {
        if (teachingService.IsHasTeaching)
            teachingService.Next();
        View.Rage.HideDetail();

        var kind = UltimateService.InUse.f_Type;
        var pick = ultimates.PickFor(kind);
        if (pick is { CanBeAnswered: false })
        {
            // The picker has no way out but a full pick.
            Refuse("Battle_TooFewTargets");
            return;
        }

        View.Rage.Spend();
        if (pick is null)
            ultimates.ApplyAtOnce(kind);
        else
            UI.ShowDialog(UIConst.UIName.RoleSelectUI, datas: [pick]);
    }
}
