namespace Tarnhold.Game;

/// <summary>A test tube to fill layer by layer, bottom first. The triggers are the bottles, one to a colour.</summary>
public sealed class TaCliniReagent : LockBase
{
    private const int None = -1;
    private const int Layers = 5;
    private const float SmokeSeconds = Extension.FadeSeconds + 0.5f;

    /// <summary>The colour of each layer.</summary>
    public int[] m_Key = [];

    public Image m_dropperColor = null!;
    public Picture[] m_dropperSprite = [];
    public Image m_touchTestTube = null!;

    /// <summary>The layers, bottom first.</summary>
    public Image[] m_colorTrigger = [];

    public Picture[] m_testTubeSprite = [];
    public Picture[] m_testTubeBottomSprite = [];
    public Image m_smokingImage = null!;

    /// <summary>The colours poured. A spoiled mixture's stay until they are poured over, and count till then.</summary>
    public int[] m_MyKey { get; private set; } = [];

    /// <summary>The colour in the dropper.</summary>
    public int chooseIndex { get; private set; } = None;

    /// <summary>The layer to pour next.</summary>
    public int m_colorIndex { get; private set; }

    public override void CloseInit()
    {
        chooseIndex = None;
        m_MyKey = [.. m_Key.Select(_ => None)];
        base.CloseInit();
    }

    public override void Btn_TriggerClick(int index)
    {
        if (index == chooseIndex)
            return;

        PlayTouchSound();
        OnClickColorTrigger(index);
        m_dropperColor.Show();
    }

    public void OnClickColorTrigger(int index)
    {
        chooseIndex = index;
        m_dropperColor.Picture = m_dropperSprite[index];
    }

    public void OnClickTestTube()
    {
        if (chooseIndex == None)
            return;

        PlayTouchSound();
        Image layer = m_colorTrigger[m_colorIndex];
        layer.Picture = (m_colorIndex == 0 ? m_testTubeBottomSprite : m_testTubeSprite)[chooseIndex];
        layer.Show();
        m_MyKey[m_colorIndex++] = chooseIndex;

        if (m_MyKey.SequenceEqual(m_Key))
        {
            LockOpen();
        }
        else if (m_colorIndex == Layers)
        {
            m_touchTestTube.Clickable = false;
            m_colorIndex = 0;
            SmokingAnim();
        }
    }

    /// <summary>Opens the lock, whatever the tube holds.</summary>
    public void OnClickConfirm() => LockOpen();

    /// <summary>Forgets what was poured into the tube of that index.</summary>
    public void InitKey(int index) => Array.Fill(m_MyKey, None, index * Layers, Layers);

    public void SmokingAnim()
    {
        m_smokingImage.Show();
        new Sequence(this).Wait(SmokeSeconds).Call(ClearSmoke);
    }

    public void HideTestTube() => Array.ForEach(m_colorTrigger, layer => layer.Hide());

    public override IEnumerable<string> FindContentProblems() => new ContentProblems()
        .Require(m_Key.Length == Layers, $"m_Key must name {Layers} colours.")
        .Below(m_Key, m_Triggers.Length)
        .SameLength(m_colorTrigger, m_Key)
        .SameLength(m_dropperSprite, m_Triggers)
        .SameLength(m_testTubeSprite, m_Triggers)
        .SameLength(m_testTubeBottomSprite, m_Triggers);

    private void ClearSmoke()
    {
        m_smokingImage.Hide();
        HideTestTube();

        // The lock may have been skipped, or left, while it smoked.
        m_touchTestTube.Clickable = !m_LockOpend;
        if (!m_LockOpend && IsLive)
            Window_Chat.ChargeStartChatNoSave(Chats.MixtureSpoiled);
    }
}
