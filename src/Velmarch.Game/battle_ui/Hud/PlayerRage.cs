namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The rage gauge around the ultimate's button, which works once the gauge has climbed to the top.</summary>
public sealed class PlayerRage : Component
{
    private const float ClimbPerFrame = 0.5f;
    private const int Full = 100;
    private static readonly Rgba ChargedInk = Rgba.FromBytes(68, 21, 0);

    private float _maxValue = 100;

    /// <summary>What the gauge shows, which lags behind a gain.</summary>
    private float _currValue;

    public required Image ProgressbarFill { get; set; }

    /// <summary>Blazes while the rage is full.</summary>
    public required Node RageImage { get; set; }
    public required Text RageTxt { get; set; }
    public required Button UltimateSkillBtn { get; set; }
    public required Node Detail { get; set; }
    public required Text Name { get; set; }
    public required Text Desc { get; set; }

    /// <summary>Shown when charged; <see cref="Hint"/> while charging.</summary>
    public required Node HintFill { get; set; }
    public required Node Hint { get; set; }
    public required Image rageIcon { get; set; }

    /// <summary>The burst with which the ultimate goes off.</summary>
    public required FeedbackPlayer ReleaseSkill { get; set; }

    /// <summary>The rage itself.</summary>
    public float tempValue { get; private set; }

    public bool IsPlayerRound
    {
        get;
        set
        {
            field = value;
            SetBtnStage();
        }
    } = true;

    private int Percent => _maxValue == 0 ? 0 : (int)(tempValue / _maxValue * Full);

    public void SetMaxRage(float value) => _maxValue = value;

    public void SetCurrValue(float value)
    {
        if (_maxValue != 0)
            _currValue = tempValue = Math.Min(value, _maxValue);
        SetBtnStage();
    }

    public void GetRage(float value)
    {
        tempValue = Math.Min(_maxValue, tempValue + value);
        SetBtnStage();
    }

    /// <summary>Empties the gauge with a flourish.</summary>
    public void Spend()
    {
        SetCurrValue(0);
        ReleaseSkill.Play();
        AudioManager.Instance.PlaySound("UltimateSkill");
    }

    public void SaveRage() => CommonService.BasicData.f_Rage = (int)tempValue;

    public void ShowDetail()
    {
        var ultimate = UltimateService.InUse;
        Name.Value = ultimate.f_UltimateName.Or("");
        Desc.Value = CommonService.AbbreviationString(ultimate.f_UltimateDesc.Or(""), isStory: false);
        Detail.Active = true;
    }

    public void HideDetail() => Detail.Active = false;

    /// <summary>Puts out the blaze, until the gauge next changes or <see cref="resetAni"/> lights it again.</summary>
    public void HideAni()
    {
        RageImage.Active = false;
        ReleaseSkill.Stop();
    }

    public void resetAni() => RageImage.Active = Percent == Full;

    protected override void OnStart()
    {
        rageIcon.Sprite = UltimateService.InUse.f_UltimateIcon;
        var relay = Node.Get<BtnPointerUltity>();
        relay.OnEnter = relay.OnChoosed = ShowDetail;
        relay.OnExit = relay.OnCanceled = HideDetail;
    }

    protected override void OnUpdate()
    {
        if (_currValue >= tempValue)
            return;
        _currValue = Math.Min(_maxValue, _currValue + ClimbPerFrame);
        SetBtnStage();
    }

    private void SetBtnStage()
    {
        var isCharged = Percent == Full;
        ProgressbarFill.FillAmount = _maxValue == 0 ? 0 : _currValue / _maxValue;
        RageImage.Active = HintFill.Active = isCharged;
        Hint.Active = !isCharged;
        (RageTxt.Value, RageTxt.Color) = ($"{Percent}%", isCharged ? ChargedInk : Rgba.White);
        UltimateSkillBtn.Interactable = _maxValue != 0 && _currValue >= _maxValue && IsPlayerRound;
    }
}
