namespace Tarnhold.Game;

/// <summary>The view down into the yard, where one of the four chips is thrown and then lies.</summary>
public sealed class SecondFloorPassageOverlook : BagPopBase
{
    private const int HandY = -220;
    private const float LandedScale = 0.3f;
    private const float ThrowHeight = 100;
    private const float ThrowSeconds = 2;
    private const float RemarkDelaySeconds = 1;

    /// <summary>The flag of the chip that is thrown from here.</summary>
    [ReadsFlag]
    public string m_useItemName = "";

    public Image m_woodchipImage = null!;

    private Node Chip => m_woodchipImage.Node;

    private string KeyOfX => m_OpenPopName + "x";

    private string KeyOfY => m_OpenPopName + "y";

    public override void Open()
    {
        base.Open();
        Tweens.Stop(Chip);
        Chip.AnchoredPosition =
            new Vector2(GameDataManager.GetMissionData(KeyOfX, 0), GameDataManager.GetMissionData(KeyOfY, HandY));

        // The remark on the last chip, which says where to go, comes a moment after it lands.
        if (Flags.AllChipsThrown)
            Window_Chat.ChargeStartChat(Chats.SignalGiven);
        if (!GameDataManager.GetOpreationData(m_useItemName))
            return;

        Chip.Scale = new Vector2(LandedScale);
        m_woodchipImage.Visiable();
    }

    /// <summary>Throws the chip.</summary>
    public void TouchButton()
    {
        int x = App.Random.Next(-100, 88);
        int y = App.Random.Next(0, 100);
        GameDataManager.SaveMissionData(KeyOfX, x);
        GameDataManager.SaveMissionData(KeyOfY, y);
        Chip.JumpLocalTo(new Vector2(x, y), ThrowHeight, jumps: 1, ThrowSeconds);
        Chip.ScaleTo(LandedScale, ThrowSeconds);
        if (Flags.AllChipsThrown)
            new Sequence(this).Wait(RemarkDelaySeconds).Call(() => Window_Chat.ChargeStartChat(Chats.SignalGiven));
    }
}
