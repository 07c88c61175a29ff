namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Leaves a floating text over any position of the field, through the one feedback player on its node.</summary>
public abstract class FieldFloater : Component
{
    /// <param name="offset">In world units.</param>
    protected void Float(string text, int position, Vector2 offset = default)
    {
        if (!RoleUIView.Positions.TryGetValue(position, out var place))
            return;
        var player = Node.Get<FeedbackPlayer>();
        player.Steps.OfType<FloatingTextStep>().Single().Value = text;
        Node.WorldPosition = place + offset;
        player.Play();
    }
}
