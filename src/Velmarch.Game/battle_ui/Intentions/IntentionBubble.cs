/*
 * Show fills in the picture and value, has SetTarget lay out the target marks, then switches the
 * node on and fades it in. Hide only runs the fade the other way, so the node stays active at zero
 * alpha with its last contents until the next Show. Both go through Fade, which drops a tween
 * still under way, so the latest call decides where the alpha ends.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The bubble over a role that says what it will do next, how much, and to whom.</summary>
public sealed class IntentionBubble : Component
{
    private const float FadeSeconds = 1;

    public required Image PredictImg { get; set; }
    public required Text Value { get; set; }

    /// <summary>Each has a "Text" for the number of the position that it marks.</summary>
    public List<Image> Marks { get; set; } = [];

    /// <summary>The mark for a whole side.</summary>
    public required Image All { get; set; }

    private CanvasGroup Group => Node.Get<CanvasGroup>();

    public void Show(Intention intention, StageService stage)
    {
        PredictImg.Sprite = FieldSprites.Load(intention.Icon);
        (Value.Value, Value.Color) = (intention.Value, intention.Color);
        Value.Node.Active = intention.Value != "";
        SetTarget(intention.Targets, stage);
        Node.Active = true;
        Fade(shows: true);
    }

    public void Hide() => Fade(shows: false);

    private void Fade(bool shows)
    {
        // Set at once rather than tweened, so a bubble that is fading out already lets hits
        // through.
        Group.BlocksHits = shows;
        Group.KillTweens();
        Group.TweenAlpha(shows ? 1 : 0, FadeSeconds).WithEase(Ease.OutCubic);
    }

    private void SetTarget(List<int> positions, StageService stage)
    {
        // A side is whole when its share of the positions equals PerSide. All then stands in for
        // the numbered marks, which are switched off below.
        var side = positions
            .GroupBy(FieldPosition.IsEnemy)
            .FirstOrDefault(side => side.Count() == FieldPosition.PerSide);
        All.Node.Active = side is not null;
        if (side is not null)
            Dress(All, RoleRanks.MarkOfSide(enemies: side.Key));

        foreach (var (index, mark) in Marks.Index())
        {
            // Mark n takes position n: two positions light marks 0 and 1 and switch off the rest,
            // and positions beyond the last mark go unshown.
            mark.Node.Active = side is null && index < positions.Count;
            if (!mark.Node.Active)
                continue;
            var position = positions[index];
            var kind = stage.GetEntitiesByPos(position)?.Attr.Role.f_NpcType;
            Dress(mark, RoleRanks.MarkOf(FieldPosition.IsEnemy(position), kind));
            mark.Node.Get<Text>("Text").Value = $"{RoleRanks.NumberOf(position)}";
        }
    }

    private static void Dress(Image mark, RankLook look)
    {
        mark.Sprite = look.Sprite;
        mark.Node.Get<Text>("Text").Color = look.Color;
    }
}
