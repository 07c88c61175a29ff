namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// What floats over the figure's head: a mate's combo points, and the intention above them.
public sealed partial class RoleUIUnit
{
    /// <summary>How much of its idle picture's height a figure fills, with some air above it.</summary>
    private const float FigureShare = 0.7f;

    /// <summary>A column that grows upwards from the head.</summary>
    public required Node Overhead { get; set; }
    public required IntentionBubble PredictionObj { get; set; }
    public required Button PredictionBtn { get; set; }

    /// <summary>The plate with a mate's present skill, which opens its panel while it is held.</summary>
    public required Node ComboPlate { get; set; }

    /// <summary>What the mate's next better skill needs.</summary>
    public required ComboPoints NextPoints { get; set; }

    /// <summary>What each of the mate's three skills needs.</summary>
    public required Node AllPoints { get; set; }

    public void UpdatePredictions(OrderedDictionary<int, List<Prediction>> predictions)
    {
        if (!RoleAlive || predictions.Count == 0)
            return;
        if (Intention.Read(predictions, self, _services.Stage, _services.Calc) is { } intention)
            PredictionObj.Show(intention, _services.Stage);
        else
            HidePrediction();
    }

    public void HidePrediction() => PredictionObj.Hide();

    /// <summary>Once the battle is over, neither a skill plate nor an intention has anything left to say.</summary>
    public void PutAwayOverhead() => Overhead.Active = false;

    public void SetMateSkillInfo(bool isShow) => AllPoints.Active = isShow && _attr.Mate is not null;

    /// <param name="skillTypeLight">The type of the card that the player holds.</param>
    public void SetComboInfo(SkillType skillTypeLight = SkillType.NULL)
    {
        ComboPlate.Active = _attr.Mate is not null;
        SetMateSkillInfo(CommonService.systemData.f_IsShowMateSkillInfo);
        if (_attr.Mate is not { } mate)
            return;

        var current = _attr.CurSkill;
        ComboPlate
            .Get<Text>("Text")
            .Follow(() => current is null ? GameText.Get("wudongzuo") : MateSkill.NameOf(current));

        var skills = MateSkill.AllOf(_attr.Role, mate.f_Level);
        var played = _services.Deck.OneRoundCardCount;
        foreach (var (row, skill) in AllPoints.FindAll<ComboPoints>().Zip(skills))
            row.Show(skill.Needs, played, skillTypeLight);

        var earned = skills.FindIndex(skill => current is not null && skill.Card == current);
        NextPoints.Show(skills[Math.Min(earned + 1, skills.Count - 1)].Needs, played, skillTypeLight);
    }

    private void StandClearOfHead(Sprite? idle)
    {
        if (idle is not null)
            Overhead.LocalPosition = BattleRole.LocalPosition + new Vector2(0, idle.Size.Y * FigureShare);
    }

    private void WireComboPlate()
    {
        var pointer = ComboPlate.Get<BtnPointerUltity>();
        pointer.OnChoosed = () =>
        {
            if (!_isDragCard)
                Events.Publish(new ShowMateInfoPanel(self, Node.WorldPosition));
        };
        pointer.OnCanceled = () => _services.UI.RemovePermanentTopUI(UIConst.UIName.MateInfoUI);
    }
}
