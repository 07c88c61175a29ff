namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>Reveals the text of its node letter by letter. Tags take no time.</summary>
public sealed class Typewriter : Component
{
    private float _shown;

    public float CharactersPerSecond { get; set; } = 50;

    /// <summary>Shown only while the text is complete: a hint that a click will move on.</summary>
    public Node? DoneMark { get; set; }

    public bool IsPlaying { get; private set; }

    private Text Text => Node.Get<Text>();

    public void Play() => Reveal(0);

    /// <summary>Shows the whole text at once.</summary>
    public void Stop() => Reveal(float.PositiveInfinity);

    protected internal override void OnUpdate()
    {
        if (IsPlaying)
            Reveal(_shown + CharactersPerSecond * Clock.DeltaTime);
    }

    private void Reveal(float characters)
    {
        (_shown, IsPlaying) = (characters, characters < Text.CharacterCount);
        Text.VisibleCharacters = IsPlaying ? (int)characters : int.MaxValue;
        DoneMark?.Active = !IsPlaying;
    }
}
