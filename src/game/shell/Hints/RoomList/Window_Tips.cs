/*
 * Lists the hints of the current mission's room and shows a hint's picture once it is bought. Init
 * reads the table of prices and names, and Open refills the list only if the mission has changed
 * since the last filling. A click leads to Choose, which shows a bought hint at once and otherwise
 * asks through the confirm window. Purchases are stored as settings, from which Fill restores the
 * state of each entry.
 */
namespace Tarnhold.Game;

/// <summary>A list of the current room's hints, to be bought in any order. This chapter does not use it.</summary>
public sealed class Window_Tips : WindowBase
{
    public Label m_TitleText = null!;
    public Label? m_SecondTitleText;
    public Label m_GoldText = null!;
    public SceneObject m_SelectPanel = null!;
    public SceneObject m_TipPanel = null!;
    public Node m_ListContent = null!;
    public Template m_TipItemTemplate = null!;
    public Image m_TipImage = null!;
    public Node? m_TipImageContent;

    private readonly List<TipItem> _entries = [];
    private TipConsume[] _rooms = [];
    private int _room = GameDataManager.NoMission;

    /// <summary>
    /// A room index without a row, even a negative one, gives an empty list, so the loops over
    /// Hints.Count simply do nothing.
    /// </summary>
    private TipConsume Hints => _rooms.ElementAtOrDefault(_room) ?? new TipConsume([], []);

    public override void Init(WindowName name)
    {
        base.Init(name);
        // A row's position is its room index. A missing table leaves no rooms, and the window then
        // opens with an empty list.
        _rooms = [.. (SaveJson.ReadTable<GameDatas>("TipConsume")?.Infos ?? []).Select(TipConsume.From)];
    }

    public override void Open()
    {
        base.Open();
        if (_room != MissionManager.Instance.MissionIndexNow)
            Fill(MissionManager.Instance.MissionIndexNow);

        // Needed even when the list was not refilled, since the titles are set only there.
        OnLanguageChanged();
        Btn_CloseTip();
    }

    public void Btn_CloseTip()
    {
        // Read again on each return to the list, so that the price of a hint just bought is
        // already taken off.
        m_GoldText.Text = GameDataManager.Gold.ToText();
        m_TipPanel.Active = false;
        m_SelectPanel.Active = true;
    }

    public void Btn_BuyGold()
    {
        Window_Store.OpenWindow();
        Close();
    }

    protected override void OnLanguageChanged()
    {
        m_TitleText.SetText(TextID.TipTitle);
        m_SecondTitleText?.Text = m_TitleText.Text;
        // Entries beyond this count are left over from a room with more hints and have no name in
        // this one.
        foreach (TipItem entry in _entries.Take(Hints.Count))
            entry.RefershName();
    }

    /// <summary>Names both the hint's picture and the setting that says it is bought.</summary>
    private string KeyOf(int index) => $"Level{_room}Tip{index}";

    private bool IsBought(int index) => GameDataManager.GetSetttingData(KeyOf(index), false);

    private void Fill(int room)
    {
        // Has to be set first: Hints and KeyOf both read the room from this field.
        _room = room;
        while (_entries.Count < Hints.Count)
            AddEntry(_entries.Count);

        // Entries are reused and never removed. After a room with 5 hints, a room with 3 keeps
        // entries 3 and 4 but deactivates them.
        for (int i = 0; i < _entries.Count; i++)
            _entries[i].SceneObject.Active = i < Hints.Count;

        for (int i = 0; i < Hints.Count; i++)
        {
            Picture? cover = AssetBundleManager.Instance.LoadPicture($"Level{room}Cover{i}");
            // Puts the price back on an entry that may have been unlocked in another room; the
            // check below removes it again if this hint is bought.
            _entries[i].InitTip(cover, Hints.m_TipNamesID[i], Hints.m_TipConsumes[i]);
            if (IsBought(i))
                _entries[i].UnLockTip();
        }

        m_ListContent.AnchoredPosition = m_ListContent.AnchoredPosition with { Y = 0 };
    }

    private void AddEntry(int index)
    {
        TipItem entry = m_TipItemTemplate.Create<TipItem>(m_ListContent);
        // Added once, when the entry is made. It holds only the index, so a reused entry acts on
        // the hint of whichever room is filled in at the time of the click.
        entry.Get<Button>().OnClick.Add(() => Choose(index));
        _entries.Add(entry);
    }

    private void Choose(int index)
    {
        if (IsBought(index))
        {
            ShowTip(index);
            return;
        }

        Window_CW.OpenWindow().ShowUseGoldConfirm(Hints.m_TipConsumes[index], () =>
        {
            // Runs only when Purse.Buy calls back. It writes the key that IsBought reads, so later
            // clicks show the hint without asking.
            GameDataManager.SaveSetting(KeyOf(index), "1");
            ShowTip(index);
            _entries[index].UnLockTip();
        });
    }

    private void ShowTip(int index)
    {
        HintPicture.Show(m_TipImage, m_TipImage.Find<AspectFitter>(), m_TipImageContent, KeyOf(index));
        m_SelectPanel.Active = false;
        m_TipPanel.Active = true;
    }
}
