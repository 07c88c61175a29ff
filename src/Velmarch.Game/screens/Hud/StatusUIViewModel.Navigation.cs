using static Quenbrook.Velmarch.Game.Project.UIConst.UIName;

namespace Quenbrook.Velmarch.Game.World.UI;

// Opens the screens that the HUD leads to, and goes back from whichever is on top.
public sealed partial class StatusUIViewModel
{
    private const int DeckTutorialDay = 2;

    private static string FormationScreen => CommonService.IsFreedom() ? FormationUI_Free : FormationUI;

    private void OpenSettings() => UI.ShowUIWithUIStack(SettingUI, UIStackType.PermanentTop);

    /// <summary>
    /// A dialog that settles a relic or a mate with no room holds the deck, the band and the relic bag back, as the bag
    /// holds the first two: their screens would close the dialog, or switch and save what it is about to replace.
    /// </summary>
    private bool IsReplacing => UI.IsAskingForRoom;

    private void OpenDeck()
    {
        // A deck held back takes no step of the lesson that asks for it.
        if (View.RelicBag.IsOpen || IsReplacing)
            return;
        UI.ShowUIWithUIStack(CardEditUI, UIStackType.NormalUI, datas: [SkillUIType.Show]);
        teaching.StepTaken(LessonStep.OpenDeck);
        if (status.GetDate() == DeckTutorialDay && teaching.IsInTeaching)
            teaching.Next();
    }

    /// <summary>The roster opens on the face that was clicked.</summary>
    private void OpenBand(BG_Role? face)
    {
        if (IsReplacing)
            return;
        if (CommonService.IsFreedom())
        {
            Events.Publish(new OpenTeamEditor { isStory = false });
            UIManager.MainCamera.Enabled = true;
        }
        else if (!View.RelicBag.IsOpen)
        {
            UI.ShowUIWithUIStack(RoleDisplayUI, UIStackType.NormalUI, datas: face is null ? [] : [face]);
        }
    }

    private void OpenFormation(OpenTeamEditor request)
    {
        var camera = UIManager.MainCamera;
        UI.ShowUIWithUIStack(
            FormationScreen,
            UIStackType.StackUI,
            afterHide: () => camera.Enabled = true,
            beforeShow: () => camera.Enabled = false,
            datas: [request.isStory ? MatesType.NPC : MatesType.Normal, !request.isStory]
        );
    }

    private void GoBack()
    {
        if (!View.ExitBtn.Node.Active)
            return;

        var top = UI.GetTopUIName();
        if (top == ShopStoryUI)
        {
            UI.GetUI(top)?.Get<UIDataComponent>().Datas = [];
            Events.Publish<StoryContinue>();
        }
        else if (top == FormationScreen)
        {
            Events.Publish<TeamEditorOver>();
        }
        else if (top == CampTeamUI)
        {
            LeaveCamp();
        }

        UI.HideUI();
        if (CommonService.IsEndLess())
            SettleEndlessMap(UI.GetTopUIName());
    }

    private void LeaveCamp()
    {
        UIManager.MainCamera.Enabled = true;
        if (!CommonService.IsFreedom())
            return;
        View.View.Scene?.Find("Camp/NewCampBK")?.Active = false;
        UIManager.CampCamera?.Enabled = false;
        View.Player?.Active = true;
    }

    /// <summary>The endless map is on no stack, so it must be told when nothing covers it any more.</summary>
    private void SettleEndlessMap(string top)
    {
        if (top == CampTeamUI)
            Events.Publish<ReturnCamp>();
        else
            Tell(top == "" ? StatusEvent.HideBackBtn : StatusEvent.ShowBackBtn);
        Events.Publish(new ShowEndlessMapUIEvent { Show = top == "" });
    }
}
