namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Under the pointer a card lifts. Pressed, it stays up to be aimed or, if it needs no target, follows the pointer.
public sealed partial class HandCard : IHoverHandler
{
    private const float RaisedY = 120;
    private const float RaiseSeconds = 0.05f;
    private const float LiftSeconds = 0.12f;
    private const float AimingY = 90;
    private const float AimingScale = 0.85f;

    private bool _isHovered;
    private bool _isLifted;

    /// <summary>The card is held.</summary>
    public bool isChoosed { get; private set; }

    /// <summary>Let go in the upper half of the screen, a card that needs no target is played.</summary>
    private bool IsOverField => !NeedsTarget && Node.WorldPosition.Y > 0;

    private bool IsInFan => Node.Parent == _battle.View.Hand.SkillLayout;

    public void OnPointerEnter(PointerEvent e) => _isHovered = true;

    public void OnPointerExit(PointerEvent e) => _isHovered = false;

    /// <summary>Takes the card out of the player's hold without playing it.</summary>
    public void Drop()
    {
        if (!isChoosed)
            return;
        CancelAim();
        LetGo();
    }

    /// <summary>Sinks a little once the arrow is out, so as not to hide the bars of those it is aimed at.</summary>
    public void MakeWayForAim()
    {
        Card.HideDetail();
        MoveTo(new(_home.Position with { Y = AimingY }, Rotation: 0), AimingScale, LiftSeconds);
    }

    protected override void OnDisabled() => _isHovered = false;

    protected override void OnUpdate()
    {
        var isInReach = EventBoard.Node.Active || CardEventBoard.Node.Active;
        SetLifted(_isHovered && isInReach && IsInFan && !isChoosed && !Node.IsTweening());
        Card.SetCardOutLine(isChoosed && (IsOverField || _battle.View.Finger.isSelected));
    }

    private void AddCardEvent()
    {
        EventBoard.OnChoosed = PickUp;
        EventBoard.OnCanceled = Release;
        EventMask.OnEnter = CancelAim;
    }

    private void PickUp()
    {
        CancelAim();
        SetLifted(false, RaiseSeconds / Speed);
        isChoosed = true;
        AudioManager.Instance.PlaySound("SweepCard");
        Card.SkillFace?.OnEnter();
        Node.BringToFront();
        EventMask.Node.Active = true;

        var top = _home.Position with { Y = AimingY + AimingScale * Node.Size.Y / 2 };
        _battle.Model.NowCardFace = this;
        _battle.Model.StartPos = _battle.View.Hand.SkillLayout.ToWorld(top);
        _battle.Events.Publish(new ChooseCardEvent(RuntimeCard.OriginSkill.f_SkillType));
        if (NeedsTarget)
            StandToAim();
        else
            FollowPointer();
    }

    private void StandToAim()
    {
        // Its tips stand where the card comes to rest, since what they keep clear of is measured from there.
        MoveTo(new(_home.Position with { Y = RaisedY }, Rotation: 0), scale: 1, RaiseSeconds / Speed)
            .OnComplete(() => Card.ShowCardDetail(DetailLayout.Above, AimedAt()));
        _battle.View.PlayCardArea.Node.Active = true;
    }

    private void FollowPointer()
    {
        Node.KillTweens();
        (Node.Scale, Node.Rotation) = (new(SetCardData.RestingScale), 0);
        Card.SkillFace?.SetCostRotation(0, 0);
        Node.Get<MouseFollow>().CanFollow = true;
        UpdateSkillDesc();
    }

    /// <summary>The card always heads home. Whether it is played after all is the arrow's to report.</summary>
    private void Release()
    {
        if (!isChoosed)
            return;
        if (IsOverField)
            _battle.View.Finger.SetStartPos(_battle.Model.StartPos, absorbPoints: []);
        LetGo();
    }

    private void LetGo()
    {
        isChoosed = Node.Get<MouseFollow>().CanFollow = false;
        EventMask.Node.Active = _battle.View.PlayCardArea.Node.Active = false;
        Card.SkillFace?.OnExit();
        Card.HideDetail();
        _battle.Events.Publish<CancelCardEvent>();
        GoHome(TravelSeconds);
    }

    private void CancelAim()
    {
        _battle.View.Finger.CloseDrag();
        _battle.Events.Publish<SkillEndEvents>();
        _battle.Events.Publish<RemovePreHp>();
    }

    /// <summary>What a lifted card's tips leave in view: the figures it may be aimed at, and the controls about the hand.</summary>
    private List<Node> AimedAt() =>
        [.. SceneTree.FindAll<RoleUIUnit>().Select(unit => unit.RoleImage), .. _battle.View.Controls];

    /// <summary>Only the picture moves, so that the card's neighbours stay as easy to reach as they were.</summary>
    private void SetLifted(bool isLifted, float seconds = LiftSeconds)
    {
        if (isLifted == _isLifted)
            return;
        _isLifted = isLifted;

        var picture = Card.Context;
        var rise = (RaisedY - _home.Position.Y) / SetCardData.RestingScale;
        picture.Get<Canvas>().OverrideSorting = isLifted;
        picture.KillTweens();
        picture.TweenLocalY(isLifted ? rise : 0, seconds);
        picture.TweenRotation(isLifted ? -_home.Rotation : 0, seconds);
        Card.SkillFace?.SetCostRotation(isLifted ? 0 : -_home.Rotation, seconds);
        var growth = picture.TweenScale(isLifted ? 1 / SetCardData.RestingScale : 1, seconds);
        if (isLifted)
            growth.OnComplete(() => Card.ShowCardDetail(DetailLayout.Above, AimedAt()));
        else
            Card.HideDetail();
    }
}
