/*
 * Fills one entry of the target picker with a role's portrait, name, HP and buffs, and publishes
 * an emote for a role that is frozen or dizzy. SetData adds a cell for each buff and clears none,
 * so it is meant to run once on a freshly instantiated entry, as the picker's view model does.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A candidate of the target picker, with its HP and its buffs.</summary>
public sealed class SetRoleInfo : Component
{
    /// <summary>A role is frozen once its frost has sunk below this.</summary>
    private const int FrozenBelow = -4;

    public required Button Button { get; set; }
    public required Image RoleImg { get; set; }
    public required Text RoleName { get; set; }
    public required Node SelectImg { get; set; }
    public required ProgressBar HpBar { get; set; }
    public required Text HpText { get; set; }
    public required Node BuffContent { get; set; }

    /// <param name="pos">The role's place on its own side, from 1 to 4.</param>
    public void SetData(Entity role, int pos, EventBus eventSystem)
    {
        RoleImg.Sprite = CommonService.GetRoleSprite(role.Attr.Role.f_BasicRole, RoleSprite.RoleSpriteHalf);
        RoleName.Value = role.Attr.Role.f_RoleName?.LocalizedValue ?? "";
        // The cast comes before the division to keep the fraction: 30 of 60 HP gives 0.5, where
        // whole numbers would give 0.
        HpBar.Value = (float)role.Hp / role.MaxHp;
        HpText.Value = $"{role.Hp}/{role.MaxHp}";
        // Entries start unmarked, even where the question has chosen them all; the view model's
        // Toggle shows the mark later.
        SelectImg.Active = false;
        foreach (var buff in role.Buffs)
        {
            AddBuff(buff, role.LayersOf(buff));
            SetBuffEmojin(buff, role.LayersOf(buff), pos, eventSystem);
        }
    }

    private static void SetBuffEmojin(BG_Buff buff, int layer, int pos, EventBus eventSystem)
    {
        // Frost counts downwards and the bound is strict: -4 layers publish nothing, -5 publish
        // Frozen. Dizzy counts at any layer.
        if (buff.Id == BuffIds.Frost && layer < FrozenBelow)
            eventSystem.Publish(new Emote(pos, 0, 0, EmoteType.Frozen, EmoteIsPlay: false));
        else if (buff.Id == BuffIds.Dizzy)
            eventSystem.Publish(new Emote(pos, 0, 0, EmoteType.Dizziness, EmoteIsPlay: false));
    }

    private void AddBuff(BG_Buff buff, int layer)
    {
        var cell = AssetStore.Load<Template>(UIConst.BattleFieldPrefabConst.BuffCell).Instantiate(BuffContent);
        cell.Get<BuffCell>().Show(buff, layer);
    }
}
