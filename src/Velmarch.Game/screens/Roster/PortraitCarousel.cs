namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The band on a ring of up to four slots, which turns to bring one of them to slot 0, in front.</summary>
public sealed class PortraitCarousel : Component
{
    private const float TurnSeconds = 1.5f;

    private static readonly float[] Scales = [2, 1.8f, 1.65f, 1.8f];

    /// <summary>By the number of roles, then by slot. The drop applies to the second set of portraits alone.</summary>
    private static readonly (float X, float Drop)[][] Places =
    [
        [(-300, 0)],
        [(-177, 0), (-501, -59)],
        [(-300, 0), (-530, -52), (-46, -103)],
        [(-277, 0), (-501, -56), (-687, -98), (12, -56)],
    ];

    private readonly LatestFill _turn = new();
    private int _count;

    public List<PortraitUnit> Portraits { get; set; } = [];

    /// <summary>The tint of each slot.</summary>
    public List<Rgba> Shades { get; set; } = [];
    public bool InAnimation { get; private set; }

    /// <summary>Stops any turn, and stands the roles with one of them in front.</summary>
    public void Show(IReadOnlyList<BG_Role> roles, int front)
    {
        _turn.Clear();
        (_count, InAnimation) = (roles.Count, false);
        foreach (var (index, portrait) in Portraits.Index())
        {
            portrait.Node.KillTweens();
            portrait.Node.Active = index < _count;
            if (!portrait.Node.Active)
                continue;
            portrait.Show(roles[index]);
            var slot = Wrap(index - front);
            (portrait.Node.LocalPosition, portrait.Node.Scale) = (PlaceOf(slot), new(Scales[slot]));
        }

        Rank(front, seconds: 0);
        GrowToFront(front);
    }

    /// <summary>Takes the shorter way round, a slot at a time.</summary>
    public async Task Turn(int from, int to)
    {
        var turn = _turn.Begin(this);
        var step = Wrap(to - from) == 1 ? 1 : -1;
        InAnimation = true;
        for (var front = from; front != to; )
        {
            front = Wrap(front + step);
            PlayAnimation(front);
            await turn.Delay(TurnSeconds);
        }

        GrowToFront(to);
        InAnimation = false;
    }

    private void PlayAnimation(int front)
    {
        Rank(front, TurnSeconds);
        foreach (var (index, portrait) in Portraits.Take(_count).Index())
        {
            var slot = Wrap(index - front);
            portrait.Node.TweenLocalPosition(PlaceOf(slot), TurnSeconds).WithEase(Ease.OutCirc);
            portrait.Node.TweenScale(Scales[slot], TurnSeconds).WithEase(Ease.OutCirc);
            // No larger than the front's on its way, where it shrinks from there.
            portrait.Node.Grows = Scales[0] / MathF.Max(portrait.Node.Scale.X, Scales[slot]);
        }
    }

    /// <summary>
    /// Each figure at rest is readied at the front's size, since any of them may turn to the front, where it grows.
    /// </summary>
    private void GrowToFront(int front)
    {
        foreach (var (index, portrait) in Portraits.Take(_count).Index())
            portrait.Node.Grows = Scales[0] / Scales[Wrap(index - front)];
    }

    private void Rank(int front, float seconds)
    {
        for (var slot = 0; slot < _count; slot++)
        {
            var portrait = Portraits[Wrap(front + slot)];
            portrait.Node.SendToBack();
            portrait.Stand(Shades[slot], slot == 0, seconds);
        }
    }

    private Vector2 PlaceOf(int slot)
    {
        var (x, drop) = Places[_count - 1][slot];
        return new(x, CommonService.CheckEuropeDlc() ? drop : 0);
    }

    private int Wrap(int index) => (index + _count) % _count;
}
