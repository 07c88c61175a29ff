/*
 * Spells out a role's intention while its button is held, and takes it all back afterwards.
 * WireIntentionButton connects the press to ShowPrediction, which closes any earlier description,
 * marks or dims the units and then fills and places the panel. MarkTarget draws a curve to each
 * target with a line from GetLine. Lines pass between the model's ActiveLine and InActiveLine, and
 * CloseDescription puts them back for reuse.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// An intention spelled out while its bubble is held: its words, lines to its targets, and everyone else in the dark.
public sealed partial class RoleUIViewModel
{
    private const float HighestDescription = 0.85f;

    /// <summary>
    /// An enemy's panel has four fifths of its width to the left of its bubble, a partner's four
    /// fifths to the right, so each reaches towards the middle of the field.
    /// </summary>
    private static readonly Vector2 EnemyDescriptionPivot = new(0.8f, 0);
    private static readonly Vector2 PartnerDescriptionPivot = new(0.2f, 0);

    private void WireIntentionButton(RoleUIUnit unit)
    {
        var pointer = unit.PredictionBtn.Node.Get<BtnPointerUltity>();
        pointer.OnChoosed = () =>
        {
            // Opens only while no card is being dragged and the role whose turn it is is a living
            // player.
            if (!handCardService.DrawFingerDrag && stageService.GetCurActionRole() is { IsPlayer: true, IsAlive: true })
                ShowPrediction(unit);
        };
        pointer.OnCanceled = () =>
        {
            CloseDescription();
            // CloseDescription leaves the health previews alone, so they are removed separately.
            Events.Publish<RemovePreHp>();
        };
    }

    private void ShowPrediction(RoleUIUnit actor)
    {
        if (actor.self is not { IsPlayer: false, IsAlive: true, Attr: var attr })
            return;
        Events.Publish<RemovePreHp>();
        CloseDescription();
        // Tested after the close, so a role without effects still ends the description shown
        // before.
        if (attr.AllPredictions.Values.All(effects => effects.Count == 0))
            return;

        foreach (var unit in Units)
        {
            // A unit with at least one effect is a target, even the actor itself; an actor that is
            // no target is left plain, and all others are dimmed.
            if (attr.AllPredictions[unit.FieldSlot] is [_, ..] effects)
                MarkTarget(actor, unit, effects);
            else if (unit != actor)
                unit.Light(UnitLight.Dimmed);
        }

        actor.RoleName.Active = actor.self.IsEnemy;
        View.PredicDesName.Value = attr.NextSkill?.f_SkillName?.LocalizedValue ?? "";
        View.PredicDesTxt.Value = attr.NextSkill?.f_SkillDesc?.LocalizedValue ?? "";
        // Sets the sideways pivot; PlaceDescription afterwards replaces only Y, so this must come
        // first.
        View.PredicDesImg.Pivot = actor.self.IsEnemy ? EnemyDescriptionPivot : PartnerDescriptionPivot;
        PlaceDescription(actor.PredictionBtn.Node);
        View.PredicDesImg.Active = View.HidePredictionBtn.Node.Active = true;
    }

    /// <summary>Over the bubble, or under it where the top of the screen is too near.</summary>
    private void PlaceDescription(Node bubble)
    {
        var (panel, area) = (View.PredicDesImg, bubble.WorldRect);
        // A bubble top at 0.6 puts the panel's lower edge there; at 0.9 the panel hangs with its
        // upper edge at the bubble's bottom.
        var fitsAbove = area.Top < HighestDescription;
        panel.Pivot = panel.Pivot with { Y = fitsAbove ? 0 : 1 };
        panel.WorldPosition = bubble.WorldPosition with { Y = fitsAbove ? area.Top : area.Bottom };
    }

    private void MarkTarget(RoleUIUnit actor, RoleUIUnit target, List<Prediction> effects)
    {
        var isFriendly = FieldPosition.IsEnemy(actor.FieldSlot) == FieldPosition.IsEnemy(target.FieldSlot);
        GetLine().UpdateLine(Curve(actor, target), isBlue: isFriendly);
        Events.Publish(new ShowPrediction(isShow: true, target.FieldSlot, TargetBadges.For(effects)));
        // Here the target has its line and badges already, but gets neither the light nor a health
        // preview.
        if (target.FieldSlot == FieldPosition.FirstOfBand && TargetBadges.ReachesUnaimed(effects))
            return;
        target.Light(UnitLight.Targeted);
        Events.Publish(new PreDamageAndCuring(skill: null, actor.self, target.FieldSlot));
    }

    /// <summary>From the target's chest, up over its head and across to the actor's bubble, in world units.</summary>
    private static List<Vector2> Curve(RoleUIUnit actor, RoleUIUnit target)
    {
        var start = RoleUIView.Positions[target.FieldSlot];
        var above = target.PredictionBtn.Node.WorldPosition;
        if (actor == target)
            return [start, above - new Vector2(0, 0.2f)];

        // The bend leans right for a target in a lower slot: with the actor at 6 and the target at
        // 2, lean is 1, towards the actor's side.
        var lean = target.FieldSlot < actor.FieldSlot ? 1 : -1;
        return
        [
            start,
            above,
            above + new Vector2(0.01f * lean, 0.1f),
            above + new Vector2(0.02f * lean, 0.2f),
            above + new Vector2(0.2f * lean, 0.25f),
            actor.PredictionBtn.Node.WorldPosition - new Vector2(0, 0.25f),
        ];
    }

    private BezierLine GetLine()
    {
        // A new line is instantiated only when no idle one is waiting.
        if (!Model.InActiveLine.TryDequeue(out var line))
            line = AssetStore
                .Load<Template>(UIConst.BattleFieldPrefabConst.BezierLine)
                .Instantiate(View.LineParent)
                .Get<BezierLine>();
        Model.ActiveLine.Add(line);
        line.Node.Active = true;
        return line;
    }

    private void CloseDescription()
    {
        View.PredicDesImg.Active = View.HidePredictionBtn.Node.Active = false;
        foreach (var unit in Units)
        {
            unit.Light(UnitLight.Plain);
            unit.RoleName.Active = false;
        }

        foreach (var line in Model.ActiveLine)
        {
            line.Node.Active = false;
            Model.InActiveLine.Enqueue(line);
        }

        // Without this, the next close would enqueue the same lines again, and one line could be
        // handed out for two targets.
        Model.ActiveLine.Clear();
    }
}
