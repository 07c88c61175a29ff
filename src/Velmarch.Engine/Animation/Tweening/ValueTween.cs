namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>What a tween writes, so that two on the same thing can be told. A whole covers its parts.</summary>
[Flags]
internal enum TweenedProperty
{
    Other = 0,
    X = 1,
    Y = 2,
    Position = X | Y,
    Scale = 4,
    Rotation = 8,
    Size = 16,
    Alpha = 32,
    Color = 64 | Alpha,
    Value = 128,
}

/// <summary>
/// Moves up to four numbers from where they are when it starts to a goal. Once a later tween starts on the same
/// property, this one writes no more, though it still runs to its end and calls back.
/// </summary>
internal sealed class ValueTween(
    ILifetimeOwner owner,
    TweenedProperty property,
    float seconds,
    Func<Vector4> read,
    Func<Vector4, Vector4> goalFrom,
    Action<Vector4> write
) : Tween(owner, Ease.OutQuad)
{
    private static readonly List<ValueTween> Writers = [];

    private readonly TweenedProperty _property = property;
    private Vector4 _start;
    private Vector4 _goal;
    private bool _hasClaimed;
    private bool _isOverruled;

    static ValueTween() => Statics.OnReset(Writers.Clear);

    public override float Duration => Math.Max(0, seconds);

    private protected override void Capture() => _goal = goalFrom(_start = read());

    private protected override void Show(float progress)
    {
        if (!_hasClaimed)
            Claim();
        if (!_isOverruled)
            Write(progress == 1 ? _goal : _start + (_goal - _start) * progress);
    }

    private protected override void ShowStart()
    {
        _hasClaimed = false;
        if (IsAlive)
            Write(_start);
    }

    private void Write(Vector4 value)
    {
        try
        {
            write(value);
        }
        catch (Exception fault)
        {
            Log.Error($"A tween of {Owner} failed", fault);
            _isOverruled = true;
        }
    }

    private void Claim()
    {
        (_hasClaimed, _isOverruled) = (true, false);
        if (_property == TweenedProperty.Other)
            return;
        // Nothing captured and nothing boxed, so that a tween that loops claims again in each loop without allocating.
        Writers.Remove(this);
        Writers.RemoveAll(static other => !other.IsAlive || other.IsComplete || other._isOverruled);
        foreach (var other in Writers)
            other._isOverruled = other.Owner == Owner && (_property & other._property) == other._property;
        Writers.Add(this);
    }
}
