/*
 * Leads a new player from the pen to the signature, then from the thrown key to the hints. Each
 * tap starts the next step, except at the signature, where the chain pauses until KeyAnimation is
 * called. From the key's landing on, chats carry it further. RunGuide resumes the first half from
 * the stored steps; Init only puts a thrown key back in its tray.
 */
namespace Tarnhold.Game;

// The guide passes each tap on to the hotspot under it, so a step only points and names the step that follows.
public sealed partial class MissionInlet
{
    private const float GuideRadius = 40;
    private const float FirstSlotDepth = 60;

    /// <summary>
    /// The two jumps use local positions, but the rest is an anchored position, so its numbers
    /// can't be compared with the landing's.
    /// </summary>
    private static readonly Vector2 s_keyBounce = new(17, -162);
    private static readonly Vector2 s_keyLanding = new(-140, -5);
    private static readonly Vector2 s_keyAnchoredRest = new(-147, -139);

    public Node m_penTrans = null!;
    public Node m_notebookTrans = null!;
    public Node m_signatureTrans = null!;

    /// <summary>The gate key that Dole throws.</summary>
    public Image m_missionInletKey = null!;

    /// <summary>Opens the close-up of where the key landed.</summary>
    public Image m_missionInletTouchKey = null!;

    /// <summary>The key in that close-up.</summary>
    public Image m_missionPanelTouchKey = null!;

    /// <summary>Resumes a tutorial that was left before the signature.</summary>
    public void RunGuide()
    {
        // Until the arrival chat is watched, its end starts the guide from Open, so starting it
        // here as well would be too early.
        if (!Window_Chat.IsWatched(Chats.Arrival))
            return;

        // Only the pen and the signature are asked about. A tutorial left between them, even after
        // the pen was selected, goes on from the register.
        if (!GameDataManager.GetQuidData(TutorialSteps.TakePen))
            PickupPenGuide(m_penTrans);
        else if (!GameDataManager.GetQuidData(TutorialSteps.Sign))
            PickupNotebookGuide(m_notebookTrans);
    }

    public void PickupPenGuide(Node target) =>
        PointAt(target, TutorialSteps.TakePen, () => PickupNotebookGuide(m_notebookTrans), Texts.GuideTakePen);

    public void PickupNotebookGuide(Node target) =>
        PointAt(target, TutorialSteps.OpenRegister, PickupChooseGoods, Texts.GuideOpenRegister);

    public void PickupChooseGoods()
    {
        Node column = m_Bag.m_ScroolRect.Node;
        // Goes up half the column's height from its position, then down by the slot's depth: a
        // column 600 high gives an offset of 300 - 60 = 240.
        Vector2 firstSlot = column.LocalPosition + new Vector2(0, column.Size.Y / 2 - FirstSlotDepth);
        UIRoot.Instance.m_Guide.InitClick(
            Texts.GuideSelectPen, firstSlot, GuideRadius, TutorialSteps.SelectPen,
            () => PickupSignature(m_signatureTrans));
    }

    /// <summary>
    /// Nothing follows the tap, because the signature has yet to be written; KeyAnimation takes up
    /// the story after it.
    /// </summary>
    public void PickupSignature(Node target) => PointAt(target, TutorialSteps.Sign, then: null, Texts.GuideSign);

    /// <summary>The signature's completion has to call this: it ends the block that signing puts on input.</summary>
    public void KeyAnimation()
    {
        // Set before the flight, so that a game left in the middle of it finds the key in the tray
        // on the next visit.
        Flags.GateKeyThrown.Set();
        Node key = m_missionInletKey.Node;
        new Sequence(this)
            .Add(key.JumpLocalTo(s_keyBounce, height: 100, jumps: 1, seconds: 1.3f))
            .Add(key.JumpLocalTo(s_keyLanding, height: 50, jumps: 1, seconds: 0.7f))
            .Call(() =>
            {
                // Init rests the key by the same method, so it lies in the same place after a
                // throw and after a return. The tray must also be clickable before the guide
                // points at it.
                RestKeyInTray();
                Window_Chat.ChargeStartChat(Chats.KeyThrown, () => PickupMainPanelKey(m_missionInletTouchKey.Node));
                UIRoot.Instance.ReleaseInput();
            });
    }

    public void PickupMainPanelKey(Node target) =>
        PointAt(target, TutorialSteps.OpenTray, () => PickupPanelKey(m_missionPanelTouchKey.Node));

    public void PickupPanelKey(Node target) => PointAt(target, TutorialSteps.TakeKey, () =>
        Window_Chat.ChargeStartChat(Chats.WhyMaraCame, () => PickupHint(m_Common.m_magnifierImage.Node)));

    /// <summary>
    /// The last link of this chain: the opening counts as seen only when the hints are tapped.
    /// </summary>
    public void PickupHint(Node target) =>
        PointAt(target, TutorialSteps.OpenHints, () => GameDataManager.SaveQuidData(SettingKeys.OpeningSeen));

    public void PickupCloseHint(Node target) => PointAt(target, TutorialSteps.CloseHints, then: null);

    private static void PointAt(Node target, string step, Action? then, string title = "") =>
        UIRoot.Instance.m_Guide.InitClick(title, target, GuideRadius, step, then);

    private void RestKeyInTray()
    {
        m_missionInletKey.Node.AnchoredPosition = s_keyAnchoredRest;
        m_missionInletTouchKey.Clickable = true;
    }
}
