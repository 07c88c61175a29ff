namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Numbers and words the responses of a menu, and hides those that the run has not earned.</summary>
public static class ResponseButtons
{
    private const int NumberedResponses = 4;

    private static BG_Player Player => CommonService.Player;

    /// <returns>False when the response is to be hidden.</returns>
    public static bool BtnController(Node button, Response response, int i)
    {
        response.Text = TalkService.Localize(response.Text, inColor: false);
        if (i < NumberedResponses)
            button.Get<Text>("Button/Index").Value = GameText.Get($"ResponseNumber{i + 1}");

        var condition = BG_StoryOptionCondition.Resolve(response.Destination.Field(LineFields.OptionCondition));
        var hint = button.Get<Text>("Button/Desc");
        hint.Node.Active = button.Get("Button/Alert").Active = !string.IsNullOrEmpty(condition?.f_ConditionDesc);
        if (!hint.Node.Active)
            RunOnTo(button.Get("Button/Text"), hint.Node);
        if (condition?.f_ConditionDesc?.Split(',', StringSplitOptions.TrimEntries) is [var table, .. var keys])
            hint.Value = string.Concat(keys.Select(key => Localizer.Get(table, key)));
        return condition is null || CheckCondition(condition);
    }

    /// <summary>Lets a text take the room of the hint beside it, up to the hint's right edge; both hang from their parent's right.</summary>
    private static void RunOnTo(Node text, Node hint)
    {
        var gain = RightEdge(hint) - RightEdge(text);
        text.SizeDelta += new Vector2(gain, 0);
        text.AnchoredPosition += new Vector2(gain * text.Pivot.X, 0);

        static float RightEdge(Node node) => node.AnchoredPosition.X + node.SizeDelta.X * (1 - node.Pivot.X);
    }

    public static bool CheckCondition(BG_StoryOptionCondition condition) =>
        CheckHolyRelic(condition)
        && CheckMate(condition)
        && CheckMoney(condition)
        && CheckPreStory(condition)
        && CheckSkill(condition)
        && CheckFavority(condition);

    private static bool CheckHolyRelic(BG_StoryOptionCondition condition) =>
        Requirement.AllOf(condition.f_NecessaryHolyRelic, Player.ActiveRelics);

    private static bool CheckMate(BG_StoryOptionCondition condition) =>
        Requirement.AllOf(
            condition.f_NecessaryRole,
            Player.f_Mates?.Where(mate => mate.f_MatesStatus == MatesStatus.GoToBattle).Select(mate => mate.f_Role)
        );

    private static bool CheckMoney(BG_StoryOptionCondition condition) =>
        Requirement.Within(CommonService.BasicData.f_Money, condition.f_GreaterMoney, condition.f_MoneyLesser);

    private static bool CheckPreStory(BG_StoryOptionCondition condition) =>
        Requirement.AllOf(condition.f_PreStory?.Take(1), Player.f_PlayerSucceedStory);

    private static bool CheckSkill(BG_StoryOptionCondition condition) =>
        Requirement.AllOf(
            condition.f_NecessarySkill,
            CommonService.BasicData.f_CardSkill?.Select(card => card.f_Skill)
        );

    /// <summary>Someone who has no opinion yet does not object.</summary>
    private static bool CheckFavority(BG_StoryOptionCondition condition) =>
        condition.f_RoleFavorability?.Exists(least => Player.FavorOf(least.f_Role)?.f_Value < least.f_Value) != true;
}
