namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The enemies that wait to enter the field, in a list that a button opens and closes.</summary>
public sealed class EnemyList : Component
{
    private RoleService? _roles;
    private IReadOnlyList<Entity> _enemies = [];

    public required Button MoreEnemiesBtn { get; set; }
    public required Node List { get; set; }
    public required Node Mask { get; set; }

    /// <summary>The entry of the enemy that comes next. The others are made under <see cref="Content"/>.</summary>
    public required EnemyItem FirstEnemy { get; set; }
    public required Node Content { get; set; }
    public bool IsOpen { get; private set; }

    private ReusedItems<EnemyItem> ItemPool => field ??= new(Content, UIConst.BattleFieldPrefabConst.EnemyItem);

    public void Inject(EventBus eventSystem, RoleService roleService)
    {
        _roles = roleService;
        eventSystem.Subscribe<RefreshRoleName>(_ => SetEnemies(_enemies, needOpen: false)).EndWith(this);
        // The settings open over a battle, and an open list then writes its names and kinds in the language chosen.
        eventSystem.Subscribe<LanguageChangeEvent>(_ => SetEnemies(_enemies, needOpen: false)).EndWith(this);
    }

    /// <summary>A closed list only remembers them, unless it is asked to open.</summary>
    public void SetEnemies(IReadOnlyList<Entity>? enemies, bool needOpen)
    {
        _enemies = enemies ?? [];
        if (!IsOpen && !needOpen)
            return;

        List.Active = FirstEnemy.Node.Active = _enemies.Count > 0;
        if (_enemies.Count > 0)
            FirstEnemy.SetInfo(_enemies[0], 0);
        ItemPool.Fill(_enemies.Index().Skip(1), (item, enemy) => item.SetInfo(enemy.Item, enemy.Index));
    }

    public void OnBtnClick()
    {
        var roles = _roles ?? throw new InvalidOperationException("The list of reserves has not been given its roles.");
        if (IsOpen)
        {
            Close();
            return;
        }

        SetEnemies(roles.GetEnemies().FindAll(enemy => !enemy.IsOnField), needOpen: true);
        Mask.Active = IsOpen = true;
    }

    protected override void OnCreated()
    {
        // The faces of those waiting are put in as it opens, so it shows once they are painted.
        List.GetOrAdd<PictureSet>();
        this.OnClick(MoreEnemiesBtn, OnBtnClick);
        this.OnClick(Mask.Get<Button>(), Close);
        Close();
    }

    private void Close() => List.Active = FirstEnemy.Node.Active = Mask.Active = IsOpen = false;
}
