namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The bubbles with which roles answer a great blow or an affliction: at most one each in a side's round.</summary>
public sealed class EmoteText : FieldFloater
{
    /// <summary>The positions that have had their bubble.</summary>
    private readonly HashSet<int> _emojiNum = [];

    /// <summary>The numbers of the bubbles' pictures in their sheet.</summary>
    private enum Bubble
    {
        Frozen = 40,
        Burning,
        Hurt,
        ShieldBroken,
        Healed,
        Dizzy,
    }

    public void Inject(EventBus events)
    {
        var scope = new ScreenScope(Lifetime, events);
        scope.On<Emote>(emote => Show(emote, events));
        scope.On<RefOurEmoji>(_emojiNum.Clear);
        scope.On<RefEnemyEmoji>(_emojiNum.Clear);
    }

    private void Show(Emote emote, EventBus events)
    {
        if (!emote.EmoteIsPlay || AnalysisValue(emote) is not { } bubble || !_emojiNum.Add(emote.Position))
            return;
        events.Publish<IsPlayEmoji>();
        Float($"<sprite={(int)bubble}>", emote.Position);
    }

    private static Bubble? AnalysisValue(Emote emote) =>
        emote switch
        {
            { Type: EmoteType.Frozen } => Bubble.Frozen,
            { Type: EmoteType.Dizziness } => Bubble.Dizzy,
            { Type: EmoteType.Burn } => Bubble.Burning,
            { Value: <= -16 } => Bubble.Hurt,
            { Value: >= 15 } => Bubble.Healed,
            { Shield: <= -21 } => Bubble.ShieldBroken,
            _ => null,
        };
}
