namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// Remembers where a node stands when no clip displaces it. Wherever anything else puts the node is its new rest, so
/// code and layouts can go on placing a node that is being animated.
/// </summary>
internal sealed class RestPose : Component
{
    private Vector2 _position;
    private Vector2? _shownPosition;
    private float _rotation;
    private float? _shownRotation;

    public void Move(Vector2 offset)
    {
        if (Node.AnchoredPosition != _shownPosition)
            _position = Node.AnchoredPosition;
        _shownPosition = Node.AnchoredPosition = _position + offset;
    }

    public void Turn(float degrees)
    {
        if (Node.Rotation != _shownRotation)
            _rotation = Node.Rotation;
        _shownRotation = Node.Rotation = _rotation + degrees;
    }
}
