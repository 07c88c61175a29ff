namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Leaves a floating text over any position of the field, through the one feedback player on its node.</summary>
public abstract class FieldFloater : Component
{
    /// <summary>Wider spaced than the roles, so that neighbours' numbers do not run together.</summary>
    private static readonly Dictionary<int, Vector2> Positions = new()
    {
        [4] = new(-2.1f, 0.1f),
        [3] = new(-1.5f, 0.1f),
        [2] = new(-0.9f, 0.1f),
        [1] = new(-0.3f, 0.1f),
        [5] = new(0.3f, 0.1f),
        [6] = new(0.9f, 0.1f),
        [7] = new(1.5f, 0.1f),
        [8] = new(2.1f, 0.1f),
    };

    /// <param name="offset">In world units.</param>
    protected void Float(string text, int position, Vector2 offset = default)
    {
        if (!Positions.TryGetValue(position, out var place))
            return;
        var player = Node.Get<FeedbackPlayer>();
        player.Steps.OfType<FloatingTextStep>().Single().Value = text;
        Node.WorldPosition = place + offset;
        player.Play();
    }
}
