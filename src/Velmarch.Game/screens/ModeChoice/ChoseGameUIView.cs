/*
 * Finds the mode screen's controls by path when it is built, so the paths must match the layout.
 * Tick and ShowTransfer switch paired nodes together, which keeps the two states of a pair from
 * showing at once.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The two modes' boxes, and the cloud's buttons with the cover over a transfer.</summary>
public sealed class ChoseGameUIView(Node root) : ViewBase(root)
{
    public Button ChoseBtn { get; } = root.Get<Button>("Chose/ChoseBtn");
    public Button BoxButton1 { get; } = root.Get<Button>("Chose/box1");
    public Button BoxButton2 { get; } = root.Get<Button>("Chose/box2");
    public Button UpLoadBtn { get; } = root.Get<Button>("Chose/UpLoad");
    public Button DownLoadBtn { get; } = root.Get<Button>("Chose/DownLoad");
    public Node MaskImg { get; } = root.Get("Chose/Mask");
    public Node UpTxt { get; } = root.Get("Chose/Mask/Image/UpText");
    public Node DownTxt { get; } = root.Get("Chose/Mask/Image/DownText");

    /// <summary>The notice before the first free game.</summary>
    public CommMessage ConfirmInfo { get; } = root.Get<CommMessage>("Chose/ConfirmMessage");
    public CommMessage DownLoadConfirmInfo { get; } = root.Get<CommMessage>("Chose/DownLoadConfirmInfo");

    /// <summary>
    /// Both boxes are written each time, so choosing one also clears the other.
    /// </summary>
    public void Tick(bool isStory)
    {
        Tick(BoxButton1, isStory);
        Tick(BoxButton2, !isStory);
    }

    /// <summary>
    /// This only raises the cover, with one of its two texts; the view model lowers it when the
    /// transfer reports.
    /// </summary>
    public void ShowTransfer(bool isUpload) =>
        (MaskImg.Active, UpTxt.Active, DownTxt.Active) = (true, isUpload, !isUpload);

    private static void Tick(Button box, bool isTicked) =>
        (box.Node.Get("Check").Active, box.Node.Get("default").Active) = (isTicked, !isTicked);
}
