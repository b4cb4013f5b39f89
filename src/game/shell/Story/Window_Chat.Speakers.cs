/*
 * Stages the two sides of a conversation, where one index stands for the same side in all three
 * arrays. SetContentText calls ShowSpeaker for each line, which brightens the speaking side, greys
 * the other and leaves at most one name plate up. A side's name text doubles as the record that it
 * has spoken, and ClearSpeakers empties it when a paragraph starts or the window shuts.
 */
namespace Tarnhold.Game;

/// <summary>The two speakers. Each array holds the left side, and then the right.</summary>
public sealed partial class Window_Chat : IChecksContent
{
    private const int Sides = 2;
    private const float PortraitY = -320;
    private const float PlatePadding = 60;
    private const float PlateSeconds = 0.25f;

    public Image[] m_ChImages = [];
    public Label[] m_ChNameTexts = [];
    public Node[] m_ChNameBgTrans = [];

    public IEnumerable<string> FindContentProblems()
    {
        if (m_ChImages.Length != Sides || m_ChNameTexts.Length != Sides || m_ChNameBgTrans.Length != Sides)
            yield return "The portraits, names and name plates each need a left and a right one.";
    }

    private void ShowSpeaker(ChatRolelData line)
    {
        foreach (Node plate in m_ChNameBgTrans)
            plate.SceneObject.Active = false;

        if (!line.HasPortrait)
        {
            // Both portraits go but the names stay, so a side that spoke before this line comes
            // back in grey when the other one speaks.
            foreach (Image portrait in m_ChImages)
                portrait.InVisiable();
            return;
        }

        bool isLeft = line.RolePlace == 0;
        (int side, int other) = isLeft ? (0, 1) : (1, 0);
        if (m_ChNameTexts[other].Text.Length > 0)
            m_ChImages[other].ShowColour(Color.Grey);

        ShowPortrait(m_ChImages[side], line.RoleImageID, facing: isLeft ? 1 : -1);
        ShowName(m_ChNameTexts[side], m_ChNameBgTrans[side], line.RoleNameID);
    }

    /// <summary>
    /// Portraits are drawn facing right, so the one at the right is mirrored. Each stands at its edge of the screen,
    /// the right one at the bag's column, which is drawn under the chat and must not be hidden by it.
    /// </summary>
    private static void ShowPortrait(Image portrait, string pictureName, int facing)
    {
        portrait.SetNativePicture(AssetBundleManager.Instance.LoadPicture(pictureName));
        portrait.ShowColour(Color.White);
        // Half the portrait less half the screen: 600 wide on a screen of 1920 gives -660, which a
        // facing of -1 turns into 660 for the right side.
        float leftEdge = (portrait.Node.Size.X - UIRoot.Instance.m_FullScreenSize.X) / 2;
        portrait.Node.Scale = new Vector2(facing, 1);
        portrait.Node.AnchoredPosition = new Vector2(leftEdge * facing, PortraitY);
        if (facing < 0 && Window_Bag.Existing is { IsOpen: true } bag && bag.Node.Find("rack") is { } column)
        {
            Rect drawn = portrait.Node.WorldRect;
            // This is in world units, so the shift is converted to the node's own: an overlap of
            // 50, with a size of 600 drawn 300 wide, moves the portrait 100 to the left.
            float overlap = drawn.Max.X - column.WorldRect.Min.X;
            if (overlap > 0)
                portrait.Node.AnchoredPosition -= new Vector2(overlap * portrait.Node.Size.X / drawn.Width, 0);
        }
    }

    private static void ShowName(Label name, Node plate, string nameId)
    {
        name.SetText(nameId);
        plate.SceneObject.Active = true;
        Tweens.Stop(plate);
        plate.ResizeTo(plate.Size with { X = name.PreferredWidth + PlatePadding }, PlateSeconds);
    }

    private void ClearSpeakers()
    {
        for (int side = 0; side < Sides; side++)
        {
            m_ChImages[side].InVisiable();
            m_ChNameTexts[side].Text = "";
            Node plate = m_ChNameBgTrans[side];
            Tweens.Stop(plate);
            plate.Size = plate.Size with { X = 0 };
            plate.SceneObject.Active = false;
        }
    }
}
