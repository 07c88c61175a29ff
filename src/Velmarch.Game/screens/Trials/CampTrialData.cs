namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One entry in the clerk's ledger: a trial, or a battlefield.</summary>
public sealed class CampTrialData : Component
{
    private const string BattlefieldNames = "RandomEventLocalization";

    public required Image SpriteImage { get; set; }

    /// <summary>Stands in for the picture of a locked trial.</summary>
    public required Image UnKnowImage { get; set; }

    /// <summary>The picture's frame.</summary>
    public required Image LineImage { get; set; }
    public required Button TrialButton { get; set; }

    /// <summary>The entry's number.</summary>
    public required Text NameText { get; set; }

    /// <summary>The entry's name.</summary>
    public required Text BossText { get; set; }
    public required Text CompleteText { get; set; }

    public int TrialIndex { get; private set; }

    /// <summary>True for a trial that is open.</summary>
    public bool IsActive { get; private set; }
    public bool IsCompleted { get; private set; }

    /// <summary>The event that a press offers; null for a locked or an empty entry.</summary>
    public BG_Events? Event { get; private set; }

    public void SetTrialData(BG_TrialsConfiguration config, int index)
    {
        var trial = config.f_EventTrial?[0];
        IsActive = CommonService.CheckTrialActiveByEvents(trial);
        IsCompleted = CommonService.CheckTrialCompletedByIndex(trial);
        Event = IsActive ? trial : null;
        BossText.Value = GameText.Get(IsActive ? config.f_EventTrialName ?? "" : "Defeat???");
        Draw(index, CommonService.CheckEuropeDlc() ? config.f_EventTrialEUI : config.f_EventTrialUI, IsActive);
    }

    public void SetTrialData(BG_BattleFieldEvents config, int index)
    {
        IsActive = IsCompleted = false;
        Event = config.f_EventField?[0];
        BossText.Value = Localizer.Get(BattlefieldNames, config.f_EventFieldName ?? "");
        Draw(index, CommonService.CheckEuropeDlc() ? config.f_EventFieldEUI : config.f_EventFieldUI, isKnown: true);
    }

    private void Draw(int index, Sprite? picture, bool isKnown)
    {
        TrialIndex = index;
        SpriteImage.Sprite = picture;
        SpriteImage.Node.Active = LineImage.Node.Active = isKnown;
        UnKnowImage.Node.Active = !isKnown;
        TrialButton.Interactable = Event is not null;
        NameText.Value = GameText.Get("Trial1", index);
        CompleteText.Node.Active = IsCompleted;
    }
}
