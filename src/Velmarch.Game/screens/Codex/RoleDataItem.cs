/*
 * Draws one character with its lock, elite and boss marks in a single SetUpRoleData call, and
 * hands the character to the caller's action on a click.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>A character in the codex's grid.</summary>
public sealed class RoleDataItem : Component
{
    private const int WithoutLevel = 0;

    public required Button RoleButton { get; set; }
    public required SetupRoleData RoleData { get; set; }
    public required Node LockPanel { get; set; }
    public required Node ElitePanel { get; set; }
    public required Node BossPanel { get; set; }

    public BG_Role? bgRole { get; private set; }

    /// <param name="chosen">Called on a click, if the character is known.</param>
    public void SetUpRoleData(BG_Role role, bool isUnlock, NpcGroup npcGroup, Action<BG_Role>? chosen)
    {
        bgRole = role;
        RoleData.SetData(role, showQuality: npcGroup == NpcGroup.FriendGroup, typeID: WithoutLevel);
        LockPanel.Active = !isUnlock;
        ElitePanel.Active = role.f_NpcType == NpcTypes.Elite;
        BossPanel.Active = role.f_NpcType == NpcTypes.Boss;
        // An item can be filled again for another character, so the earlier listener goes first,
        // even for a locked one; otherwise a click would still report the character shown before.
        RoleButton.Clicked.RemoveAllListeners();
        if (isUnlock)
            RoleButton.Clicked.AddListener(() => chosen?.Invoke(role));
    }
}
