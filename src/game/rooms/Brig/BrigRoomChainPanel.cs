namespace Tarnhold.Game;

/// <summary>
/// The chair. Its chains drop off the switch once a dyed head and two dyed hands are fastened to it; any other three
/// parts are handed back. The arrays are in the order of the sockets: head, left hand, right hand.
/// </summary>
public sealed class BrigRoomChainPanel : BagPopBase, IChecksContent
{
    private const int SocketCount = 3;
    private const int LeftHand = 1;
    private const int RightHand = 2;

    private const float ShakeSeconds = 3;
    private const float ShakeStrength = 10;
    private const float ShakeSpread = 90;
    private const int LightChainJolts = 10;
    private const int HeavyChainJolts = 2;
    private const float FallenY = -220;
    private const float FallSeconds = 1;

    public Image m_headChainImage = null!;
    public Image m_leftHandChainImage = null!;
    public Image m_rightHandChainImage = null!;
    public Image m_chairChainImage = null!;

    /// <summary>Lies over the switch, and says why it is out of reach.</summary>
    public Image m_chairChainTipImage = null!;

    public Image m_switchImage = null!;

    public Image[] m_modelImage = [];
    public Image[] m_modelBloodImage = [];
    public Image[] m_mainModelImage = [];
    public Image[] m_mainModelBloodImage = [];

    [ItemName]
    public string[] m_itemName = [];

    [ItemName]
    public string[] m_itemBloodName = [];

    [WritesFlag]
    public string[] m_opreationName = [];

    [WritesFlag]
    public string[] m_opreationBloodName = [];

    private ChairPart[] _plain = [];
    private ChairPart[] _dyed = [];

    public int modelCount => _plain.Count(part => part.IsFastened);

    public int modelBloodCount => _dyed.Count(part => part.IsFastened);

    private static Window_Bag m_bag => Bag;

    private IEnumerable<ChairPart> Parts => _plain.Concat(_dyed);

    public override void Init(string[] parameters)
    {
        base.Init(parameters);
        initData();
    }

    public void initData()
    {
        _plain = PartsOf(m_itemName, m_opreationName, m_modelImage, m_mainModelImage);
        _dyed = PartsOf(m_itemBloodName, m_opreationBloodName, m_modelBloodImage, m_mainModelBloodImage);
        foreach (ChairPart part in Parts)
            part.Restore();

        Node chain = m_chairChainImage.Node;
        if (Flags.ChainsBroken.IsSet)
            chain.LocalPosition = chain.LocalPosition with { Y = FallenY };
    }

    public override void Open()
    {
        base.Open();
        if (Flags.ChainsBroken.IsSet)
        {
            m_chairChainTipImage.Clickable = false;
            m_switchImage.Clickable = !Flags.BrigSwitchThrown.IsSet;

            // The chains are saved as broken when they begin to shake; a game that ended before they fell has yet
            // to hear what comes next.
            Window_Chat.ChargeStartChat(Chats.ChainsBreak);
        }
        else
        {
            // The game may have been quit before the chair had answered its third part.
            JudgeIfFull();
        }
    }

    public void UseGoodItem(int index)
    {
        if (Flags.ChainsBroken.IsSet)
            return;

        if (SelectedPartFor(index) is { } part)
        {
            SoundManager.Click();
            part.Fasten(m_bag);
            JudgeIfFull();
        }
        else
        {
            Window_Chat.ChargeStartChatNoSave(HoldsOtherHand(index) ? Chats.WrongHand : Chats.ChairWantsAPart);
        }
    }

    /// <summary>Puts every fastened part back into the bag.</summary>
    public void GetGoods()
    {
        foreach (ChairPart part in Parts.Where(part => part.IsFastened))
            part.HandBack(m_bag);
    }

    /// <summary>Breaks the chains.</summary>
    public void Shake()
    {
        Flags.ChainsBroken.Set();
        UIRoot.Instance.BlockInput();
        SoundManager.Instance.PlayEffect(SoundName.shake_e);
        m_chairChainTipImage.Clickable = false;
        foreach (Image chain in (Image[])[m_rightHandChainImage, m_headChainImage, m_leftHandChainImage])
            chain.Node.Shake(ShakeSeconds, ShakeStrength, LightChainJolts, ShakeSpread);
        m_chairChainImage.Node.Shake(ShakeSeconds, ShakeStrength, HeavyChainJolts, ShakeSpread).Then(DropChain);
    }

    public IEnumerable<string> FindContentProblems()
    {
        Array[] lists =
        [
            m_modelImage, m_modelBloodImage, m_mainModelImage, m_mainModelBloodImage,
            m_itemName, m_itemBloodName, m_opreationName, m_opreationBloodName,
        ];
        return new ContentProblems()
            .Require(lists.All(list => list.Length == SocketCount), "Each list needs an entry for all three sockets.");
    }

    private static ChairPart[] PartsOf(string[] items, string[] flags, Image[] near, Image[] far) =>
        [.. items.Select((item, socket) => new ChairPart(item, new Flag(flags[socket]), near[socket], far[socket]))];

    private ChairPart? SelectedPartFor(int socket) =>
        Array.Find([_plain[socket], _dyed[socket]], part => m_bag.IsSelect(part.Item));

    private bool HoldsOtherHand(int socket) =>
        socket is LeftHand or RightHand && SelectedPartFor(socket == LeftHand ? RightHand : LeftHand) is not null;

    private void JudgeIfFull()
    {
        if (modelBloodCount == SocketCount)
        {
            Shake();
        }
        else if (modelCount + modelBloodCount >= SocketCount)
        {
            string verdict = modelBloodCount == 0 ? Chats.NoPartIsDyed : Chats.NotAllPartsAreDyed;
            Window_Chat.ChargeStartChat(verdict, GetGoods, isSave: false);
        }
    }

    private void DropChain()
    {
        m_chairChainImage.Node.MoveLocalYTo(FallenY, FallSeconds);
        m_switchImage.Clickable = true;
        UIRoot.Instance.ReleaseInput();
        Window_Chat.ChargeStartChat(Chats.ChainsBreak);
    }
}
