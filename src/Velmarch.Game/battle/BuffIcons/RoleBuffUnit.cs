using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>
/// One role's row of buff icons, in the order in which it gained them. When they outnumber the slots, the last slot
/// holds one icon for all the rest.
/// </summary>
internal sealed class RoleBuffUnit(Node unit, Entity role, BuffIconPool pool, EventBus events)
{
    private const int Slots = 8;
    private const int EntryPoints = 5;
    private const float MoveSeconds = 0.4f;
    private const float LandingPunch = 0.3f;

    /// <summary>The largest that an icon comes to be drawn, as it lands in its slot.</summary>
    public static readonly float LargestScale = NodeTweens.PunchedScale(LandingPunch, swings: 1);

    /// <summary>On the enemies' side a tip opens towards the middle of the screen.</summary>
    private static readonly Vector2 EnemyTipOffset = new(-270, 0);

    private readonly Node _content = unit.Get("buffs");

    /// <summary>The layers as last shown, whether or not the buff has an icon.</summary>
    private readonly OrderedDictionary<BG_Buff, int> _layers = [];
    private readonly Dictionary<BG_Buff, BuffCell> _icons = [];
    private BuffCell? _overflow;
    private bool _isPlaying;

    private static float Seconds => MoveSeconds / CommonService.GetUISpeed();

    private int SlotsForBuffs => _layers.Count > Slots ? Slots - 1 : Slots;

    /// <summary>Losses go first, so that the row has closed up before anything flies in.</summary>
    public async Task Play(List<RoleBuffInf> changes)
    {
        _isPlaying = true;
        await Task.WhenAll(changes.Where(IsLoss).Select(Lower));
        await Arrange();
        await Task.WhenAll(changes.Where(IsGain).Select(Raise).ToList());
        await Arrange();
        _isPlaying = false;
    }

    private static bool IsLoss(RoleBuffInf change) => change.NewLayer >= 0 && change.NewLayer < change.OldLayer;

    /// <summary>Any change of a negative count is shown as a gain too.</summary>
    private static bool IsGain(RoleBuffInf change) =>
        change.Buff is { f_FadeOutHide: false } && (change.NewLayer < 0 || change.NewLayer > change.OldLayer);

    private Task Lower(RoleBuffInf change) =>
        change.Buff is { } buff && _layers.ContainsKey(buff) ? Settle(buff, change.NewLayer) : Task.CompletedTask;

    private async Task Raise(RoleBuffInf change, int flight)
    {
        var buff = change.Buff!;
        _layers[buff] = change.NewLayer;
        var slot = Math.Min(_layers.IndexOf(buff), Slots - 1);

        var flyer = NewIcon(buff, unit.Get($"EnterBuffs/buff{flight % EntryPoints + 1}").WorldPosition);
        flyer.Show(buff, change.NewLayer, withCount: false);
        await flyer.Node.TweenPosition(PlaceOf(slot), Seconds);

        if (_layers.IndexOf(buff) >= SlotsForBuffs || !_icons.TryAdd(buff, flyer))
            pool.RemoveBuffUnit(flyer);
        _icons.GetValueOrDefault(buff)?.Node.PunchScale(Seconds, LandingPunch, swings: 1);
        await Settle(buff, change.NewLayer);
    }

    /// <summary>Writes a count, or at 0 lets the buff's icon shrink away.</summary>
    private Task Settle(BG_Buff buff, int layers)
    {
        if (layers != 0)
        {
            _layers[buff] = layers;
            _icons.GetValueOrDefault(buff)?.Show(buff, layers);
            return Task.CompletedTask;
        }

        _layers.Remove(buff);
        return _icons.Remove(buff, out var icon) ? FadeOut(icon) : Task.CompletedTask;
    }

    /// <summary>Closes the gaps, fills them from the overflow, and shows the overflow's icon while it is needed.</summary>
    private Task Arrange()
    {
        List<Task> moves = [ArrangeOverflow()];
        foreach (var (slot, (buff, layers)) in _layers.Index())
        {
            if (slot < SlotsForBuffs)
                moves.Add(_icons.TryGetValue(buff, out var icon) ? MoveTo(icon, slot) : FadeIn(buff, layers, slot));
            else if (_icons.Remove(buff, out var displaced))
                pool.RemoveBuffUnit(displaced);
        }

        return Task.WhenAll(moves);
    }

    private Task ArrangeOverflow()
    {
        if (_layers.Count > Slots)
        {
            (_overflow ??= NewIcon(buff: null, PlaceOf(Slots - 1))).ShowOverflow();
            return Task.CompletedTask;
        }

        var spent = _overflow;
        _overflow = null;
        return spent is null ? Task.CompletedTask : FadeOut(spent);
    }

    private Task MoveTo(BuffCell icon, int slot) =>
        Vector2.Distance(icon.Node.LocalPosition, _content.ToLocal(PlaceOf(slot))) < 1
            ? Task.CompletedTask
            : icon.Node.TweenPosition(PlaceOf(slot), Seconds).AsTask();

    private Task FadeIn(BG_Buff buff, int layers, int slot)
    {
        var icon = _icons[buff] = NewIcon(buff, PlaceOf(slot));
        icon.Show(buff, layers);
        icon.Node.Scale = Vector2.Zero;
        return icon.Node.TweenScale(1, Seconds).AsTask();
    }

    private async Task FadeOut(BuffCell icon)
    {
        icon.Node.KillTweens(complete: true);
        await icon.Node.TweenScale(0, Seconds);
        pool.RemoveBuffUnit(icon);
    }

    private Vector2 PlaceOf(int slot) => unit.Get($"Allbuff/buff{slot + 1}").WorldPosition;

    /// <param name="buff">Null for the overflow's icon, which tells of the first buff that it hides.</param>
    private BuffCell NewIcon(BG_Buff? buff, Vector2 place)
    {
        var icon = pool.GetBuffUnit(_content);
        icon.Node.WorldPosition = place;
        var pointer = icon.Node.Get<BtnPointerUltity>();
        pointer.OnEnter = () => ShowTip(icon, buff ?? _layers.Keys.ElementAtOrDefault(Slots - 1));
        pointer.OnExit = () => events.Publish(new ShowBuffDetail());
        return icon;
    }

    private void ShowTip(BuffCell icon, BG_Buff? buff)
    {
        if (_isPlaying || !role.IsAlive)
            return;
        icon.DetailNode.LocalPosition = role.IsEnemy ? EnemyTipOffset : Vector2.Zero;
        events.Publish(
            new ShowBuffDetail
            {
                IsShow = true,
                Buff = buff,
                buffs = [.. role.Find<BuffComponent>()?.AllBuffs.Where(held => held.Value != 0) ?? []],
                Position = icon.DetailNode.WorldPosition,
            }
        );
    }
}
