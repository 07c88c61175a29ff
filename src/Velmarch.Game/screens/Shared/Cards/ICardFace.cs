namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>One of the things that a card can show. It lights up while the card is pressed.</summary>
public interface ICardFace
{
    Node Node { get; }

    void OnEnter();

    void OnExit();
}
