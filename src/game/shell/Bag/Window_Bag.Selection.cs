/*
 * Runs the player's selection in the bag: a tap on a slot picks an item up, puts it down or pairs
 * it with the item whose large picture shows, and a tap on that picture combines or splits.
 * SelectItem chooses by item type, and Btn_BigIconClick looks up a rule, trades the parts for the
 * results and selects the main one. Both rest on m_SelectedItem, the item in hand, and
 * m_LastItemSelect, the first part, which SetBig clears on each call.
 */
namespace Tarnhold.Game;

public sealed partial class Window_Bag : IChecksContent
{
    public CSInfo[] m_CombiInfos = [];
    public CSInfo[] m_SplitInfos = [];

    /// <summary>The backdrop of the large picture. What lies below its node shows and hides with it.</summary>
    public Image m_CSBg = null!;

    /// <summary>The large picture.</summary>
    public Image m_CSIcon = null!;

    /// <summary>The first part of a pending combination: the slot whose large picture shows.</summary>
    private BagItem? m_LastItemSelect;

    public BagItem? m_SelectedItem { get; private set; }

    /// <summary>The name of the item in the player's hand, if there is one.</summary>
    public string? SelectedName => m_SelectedItem?.ItemName;

    private bool IsBigShown => m_CSIcon.Enabled;

    public bool IsSelect(string name) => SelectedName == name;

    public bool IsSelectItem() => m_SelectedItem is not null;

    /// <summary>What a tap on a slot does.</summary>
    public void SelectItem(BagItem item)
    {
        if (item.m_Info is not { } info)
            return;

        if (item == m_SelectedItem)
        {
            PutDown(info);
            return;
        }

        Deselect();
        switch (info.m_ItemType)
        {
            case ItemType.Normal:
                CloseBig();
                break;
            case ItemType.BagPop:
                OpenBagPop(info);
                break;
            case ItemType.Tip:
                OpenBig(info);
                break;
            // With the picture of A open and a rule for A and B, a tap on B lands here, whichever
            // part the rule names first: B becomes the selected item and A stays in
            // m_LastItemSelect.
            case ItemType.Combi when ContaionCombiInfo(m_LastItemSelect?.ItemName, info.m_ItemName):
                // The first part's picture stays, and a tap on it combines the two.
                break;
            case ItemType.Combi or ItemType.Split when info.m_BigSprite is not null:
                OpenBig(info);
                // Has to follow OpenBig, which ends in SetBig and so has just cleared this field.
                m_LastItemSelect = item;
                break;
        }

        Select(item);
    }

    /// <summary>A bag pop-up has closed, and its item stays.</summary>
    public void CloseBagPop(string itemName)
    {
        if (IsSelect(itemName))
            Deselect();
    }

    /// <summary>Combines or splits.</summary>
    public void Btn_BigIconClick()
    {
        if (m_SelectedItem is not { m_Info: { m_ItemType: not ItemType.Tip } info } selected)
            return;

        // The locals are needed because removing the selected slot while the picture shows clears
        // both fields. Without a first part the selected slot stands in, as a split needs only
        // one.
        BagItem first = m_LastItemSelect ??= selected;
        if (GetCSInfo(first, info) is not { } rule)
        {
            EngineLog.Warning("不存在组合／拆解道具：" + info.m_ItemName);
            return;
        }

        // The parts go first, so that the results can take the slots they free.
        RemoveParts(rule, first, selected);
        BagItem? result = Add(rule.m_CombiName[0], isNew: true);
        Give(rule.m_CombiName.AsSpan(1));
        GameDataManager.SaveCombineBagData(rule.m_CombiName[0]);
        // CloseBig also deselects, so the result can be selected only after it.
        CloseBig();
        if (result is not null)
            Select(result);
    }

    public void Btn_CloseBig()
    {
        SoundManager.Click();
        CloseBig();
    }

    /// <summary>
    /// A rule without results would make Btn_BigIconClick fail at its first index, after the parts
    /// are gone.
    /// </summary>
    public IEnumerable<string> FindContentProblems() => m_CombiInfos.Concat(m_SplitInfos)
        .Where(rule => rule.m_CombiName.Length == 0)
        .Select(rule => $"The rule for {rule.m_Part1Name} produces nothing.");

    private void Select(BagItem slot)
    {
        m_SelectedItem = slot;
        slot.Select();
    }

    private void Deselect()
    {
        m_SelectedItem?.UnSelect();
        m_SelectedItem = null;
    }

    /// <summary>
    /// A pop-up is closed only if it belongs to this item and is on top, so one opened over it
    /// stays.
    /// </summary>
    private void PutDown(ItemInfo info)
    {
        if (!IsBigShown && info.m_ItemType == ItemType.BagPop && MissionManager.Instance.IsBagPopOnTop(info.m_ItemName))
            MissionManager.Instance.ClosePop();
        CloseBig();
    }

    private bool ContaionCombiInfo(string? one, string other) => m_CombiInfos.Any(rule => rule.Pairs(one, other));

    /// <summary>
    /// A Combi item tapped alone is its own first part and gets no rule. Slots are compared, not
    /// names, so two items of one name can still pair.
    /// </summary>
    private CSInfo? GetCSInfo(BagItem first, ItemInfo selected) => selected.m_ItemType switch
    {
        ItemType.Combi when first != m_SelectedItem =>
            Array.Find(m_CombiInfos, rule => rule.Pairs(first.ItemName, selected.m_ItemName)),
        ItemType.Split => Array.Find(m_SplitInfos, rule => rule.m_Part1Name == selected.m_ItemName),
        _ => null,
    };

    private void RemoveParts(CSInfo rule, BagItem first, BagItem selected)
    {
        // Without a second part the item goes whatever m_Destroy1 says.
        if (rule.m_Part2Name.Length == 0)
        {
            RemoveItem(selected);
            return;
        }

        (BagItem part1, BagItem part2) = selected.ItemName == rule.m_Part1Name ? (selected, first) : (first, selected);
        if (rule.m_Destroy1)
            RemoveItem(part1);
        if (rule.m_Destroy2)
            RemoveItem(part2);
    }

    private void OpenBagPop(ItemInfo info)
    {
        SetBig(null);
        MissionManager.Instance.OpenBagPop(info.m_ItemName);
    }

    private void OpenBig(ItemInfo info) => SetBig(info.m_BigSprite);

    private void CloseBig()
    {
        Deselect();
        SetBig(null);
    }

    /// <summary>
    /// Null closes the large view, which is also what a Tip item without a large picture leads to.
    /// </summary>
    private void SetBig(Picture? picture)
    {
        m_LastItemSelect = null;
        m_CSIcon.SetNativePicture(picture);
        m_CSBg.SceneObject.Active = m_CSBg.Enabled = m_CSIcon.Enabled = picture is not null;
    }
}
