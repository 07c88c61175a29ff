namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The details of the picked offer: what it is, who will be fought and what may be won.</summary>
public sealed partial class OfferPanel(Node root, Button closer, string startButton = "btn-map_start")
{
    private const string ButtonTexts = "StaticStringTable";

    private static readonly (QuestAwardType Kind, string Text, Func<BG_QuestAwards, int> Chance)[] AwardKinds =
    [
        (QuestAwardType.HolyRelic, "shengyiwu", drops => drops.f_HolyRelicDropProbability),
        (QuestAwardType.Skill, "kapai", drops => drops.f_CardDropProbability),
        (QuestAwardType.Other, "qita", drops => drops.f_MateDropProbability),
    ];

    private readonly Node _titles = root.Get("TitleBackground");
    private readonly Node _kindRibbons = root.Get("KindRibbon");
    private readonly Node _lights = root.Get("Introduction/cont-MapTaskLocation");
    private readonly Text _name = root.Get<Text>("TaskNames");
    private readonly Text _kind = root.Get<Text>("Introduction/MainlineTasks");
    private readonly Text _description = root.Get<Text>("Introduction/MissionProfile");
    private readonly Image _picture = root.Get<Image>("Introduction/TaskPreview");
    private readonly LocalizedText _enemyCount = root.Get<LocalizedText>("Enemy/Enemies");
    private readonly ScrollView _enemyList = root.Get<ScrollView>("Enemy/EnemyList");
    private readonly Text _awardKinds = root.Get<Text>("Reward/SacredRelicsCards");
    private readonly Text _awardCoin = root.Get<Text>("Reward/FigureNine");
    private readonly LocalizedText _startText = root.Get<LocalizedText>($"{startButton}/StartFighting");
    private Tween? _pending;
    private List<BG_Role>? _shownEnemies;

    public Button GotoBattleBtn { get; } = root.Get<Button>(startButton);

    /// <summary>Shown, or opening, or not yet closed.</summary>
    public bool IsOpen => root.Active;

    /// <summary>Lies over the map while the panel is open.</summary>
    public Button HideQuestBtn => closer;

    public Node EnemyContent { get; } = root.Get("Enemy/EnemyList/Viewport/Content");

    /// <summary>The entries under <see cref="EnemyContent"/>.</summary>
    public List<Node> ActiveRole { get; } = [];

    /// <summary>Closing takes effect a tick later, so that a change from one offer to the next does not blink.</summary>
    public void QuestPanelControl(bool isShow)
    {
        _pending?.Kill();
        closer.Interactable = false;
        // An offer picked anew lays its enemies from the start of their row, even the same enemies as the last one.
        if (isShow)
            (root.Active, closer.Node.Active, _shownEnemies) = (true, CommonService.IsNormal(), null);

        _pending = Tweens
            .Sequence(root)
            .OnComplete(() =>
            {
                if (isShow)
                    closer.Interactable = true;
                else
                    (root.Active, closer.Node.Active, _shownEnemies) = (false, false, null);
            });
    }

    /// <summary>
    /// Reserves in the panel's pictures what the day's offers show on it, each its picture and its enemies, in place of
    /// the last day's: the panel opens once they are painted, and goes from one offer to the next whole.
    /// </summary>
    public void Foresee(IEnumerable<(Sprite? Picture, IEnumerable<BG_Role> Enemies)> offers)
    {
        var set = root.Get<PictureSet>();
        set.ForgetReserved();
        foreach (var (picture, enemies) in offers)
        {
            if (picture is not null)
                set.Reserve(picture, _picture.SizeShowing(picture));
            foreach (var enemy in enemies)
            {
                var (template, path, shown) = EnemyEntry.Shows(enemy);
                if (shown is not null && Template.SizeShown(template, path, shown) is { } size)
                    set.Reserve(shown, size);
            }
        }
    }

    public void Describe(QuestInfo offer)
    {
        var quest = offer.Quest;
        if (quest.f_DefaultName is null || quest.f_DefaultDesc is null)
            Log.Warning($"配置关卡名字和描述，位置{quest.f_name}");
        Describe(
            OfferLook.Of(offer.Rank),
            quest.f_TinyImage,
            quest.f_DefaultName?.LocalizedValue ?? "",
            quest.f_DefaultDesc?.LocalizedValue ?? ""
        );
    }

    public void Describe(BG_Events offered, OfferLook? look = null) =>
        Describe(
            look ?? OfferLook.Of(offered),
            offered.f_ConversationImg,
            offered.Title,
            offered.f_EventDesc?.LocalizedValue ?? OfferFacts.Unwritten
        );

    public void ShowStakes(QuestInfo offer)
    {
        var enemies = offer.Enemies?.f_Enemy ?? [];
        ShowEnemies(enemies, enemies.Count);

        var drops = offer.Enemies?.f_QuestAwards?[0];
        _awardCoin.Node.Active = true;
        _awardCoin.Value = drops is null || drops.f_Money == Vector2.Zero ? "" : $"+{(int)drops.f_Money.X}";
        ShowAwardKinds(
            AwardKinds.Where(kind => drops is not null && kind.Chance(drops) != 0).Select(kind => kind.Text)
        );
    }

    public void ShowStakes(BG_Events offered)
    {
        ShowEnemies(CommonService.GetEventEnemies(offered), count: null);

        var awards = offered.f_AwardType ?? [];
        _awardCoin.Node.Active = awards.Contains(QuestAwardType.Money);
        _awardCoin.Value = _awardCoin.Node.Active ? "?" : "";
        ShowAwardKinds(AwardKinds.Where(kind => awards.Contains(kind.Kind)).Select(kind => kind.Text));
    }

    /// <param name="count">How many to fight, or null where the story has yet to tell.</param>
    public void ShowEnemies(List<BG_Role> enemies, int? count)
    {
        var shown = enemies.OrderByDescending(enemy => enemy.f_NpcType).ToList();
        if (count is { } known)
            _enemyCount.Set(GameText.GeneralTable, "Map_Enemies", known);
        else
            _enemyCount.Set(GameText.GeneralTable, "Map_EnemiesUnknown");
        _startText.Set(ButtonTexts, enemies.Count == 0 ? "TaskUI/StartEvents" : "TaskUI/StartBattle");
        // The same enemies written again on the open panel, as on a change of language, keep their row where it was.
        if (_shownEnemies is not null && shown.SequenceEqual(_shownEnemies) && ActiveRole.Count == shown.Count)
        {
            foreach (var (entry, enemy) in ActiveRole.Zip(shown))
                EnemyEntry.Name(entry, enemy);
            return;
        }

        _shownEnemies = shown;
        foreach (var entry in ActiveRole)
        {
            entry.Active = false;
            entry.Destroy();
        }
        ActiveRole.Clear();
        ActiveRole.AddRange(shown.Select(enemy => EnemyEntry.Make(enemy, EnemyContent)));

        // A boss's portrait is wider than the rest, so a boss and three others no longer fit: the width decides.
        _enemyList.Horizontal = RowWidth > _enemyList.Node.Size.X;
        // A few stand in the middle of their well rather than at its left, with room to spare on one side.
        EnemyContent.AnchoredPosition = new(Math.Max(0, (_enemyList.Node.Size.X - RowWidth) / 2), 0);
        root.Get("Enemy/Peaceful").Active = enemies.Count == 0;
        ShowArrows(false);
    }

    /// <summary>Shows the arrows, and lets the enemies scroll, only if they are wider than their list.</summary>
    public void ArrowControl()
    {
        _enemyList.Horizontal = _enemyList.Node.Size.X < RowWidth;
        ShowArrows(_enemyList.Horizontal);
    }

    /// <summary>How wide the enemies stand side by side.</summary>
    private float RowWidth =>
        ActiveRole.Sum(entry => entry.Size.X)
        + EnemyContent.Get<RowLayout>().Spacing * Math.Max(0, ActiveRole.Count - 1);

    private void Describe(OfferLook look, Sprite? picture, string name, string description)
    {
        ShowOnly(_kindRibbons, "");
        ShowOnly(_titles, look.Title);
        ShowOnly(_lights, look.Light);
        if (look.RankText is { } rank)
            _titles.Get<Text>($"{look.Title}/Title").Value = GameText.Get(rank);
        _kind.Value = GameText.Get(look.KindText);
        _picture.Sprite = picture ?? _picture.Sprite;
        (_name.Value, _description.Value) = (name, description);
    }

    private void ShowArrows(bool areShown) =>
        _enemyList.Node.Get("btn-enemy_left").Active = _enemyList.Node.Get("btn-enemy_right").Active = areShown;

    private void ShowAwardKinds(IEnumerable<string> keys)
    {
        _awardKinds.Value = GameText.List(keys.Select(key => GameText.Get(key)));
        _awardCoin.Node.Get("Icon").Active = _awardCoin.Value != "";
        root.Get("Reward/Unknown").Active = _awardCoin.Value == "" && _awardKinds.Value == "";
    }

    private static void ShowOnly(Node parent, string name)
    {
        foreach (var child in parent.Children)
            child.Active = child.Name == name;
    }
}
