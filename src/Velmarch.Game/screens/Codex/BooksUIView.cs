/*
 * Finds the front page's buttons by node name; "Friends" gives both a button and an image, so its
 * cover can be changed.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class BooksUIView(Node root) : ViewBase(root)
{
    public Button FriendsBtn { get; } = root.Get<Button>("Friends");
    public Image FriendsImage { get; } = root.Get<Image>("Friends");
    public Button SkillsBtn { get; } = root.Get<Button>("Cards");
    public Button GoodsBtn { get; } = root.Get<Button>("Goods");
    public Button ReturnBtn { get; } = root.Get<Button>("BtnReturn");
}
