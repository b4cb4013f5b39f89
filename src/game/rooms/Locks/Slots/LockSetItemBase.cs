namespace Tarnhold.Game;

/// <summary>Slots to fill with bag items. What each holds is stored, since it has left the bag.</summary>
public class LockSetItemBase : LockBase
{
    private const int Empty = -1;

    /// <summary>The item that belongs in each slot.</summary>
    [ItemName]
    public string[] m_ItemNames = [];

    public Picture[] m_ItemSprites = [];

    /// <summary>Any item fits any slot, and can be taken back. Otherwise a slot takes its own item, for good.</summary>
    public bool m_CanGet;

    /// <summary>The index of the item in each slot.</summary>
    public int[] m_MyKey { get; private set; } = [];

    public override void OpenInit()
    {
        m_MyKey = new int[m_Triggers.Length];
        for (int slot = 0; slot < m_MyKey.Length; slot++)
            Fill(slot, item: slot).Visiable();
        base.OpenInit();
    }

    public override void CloseInit()
    {
        m_MyKey = [.. m_Triggers.Select(_ => Empty)];
        for (int slot = 0; slot < m_MyKey.Length; slot++)
        {
            int item = GameDataManager.GetMissionData(KeyOf(slot), Empty);
            if (item >= 0 && item < m_ItemNames.Length)
                Fill(slot, item).Visiable();
        }

        base.CloseInit();
    }

    public override void LockOpen()
    {
        for (int slot = 0; slot < m_MyKey.Length; slot++)
        {
            if (m_MyKey[slot] != slot)
                Fill(slot, item: slot).Show();
        }

        base.LockOpen();
    }

    public override void Btn_TriggerClick(int index)
    {
        PlayTouchSound();
        if (m_MyKey[index] == Empty)
            PutSelectedItem(index);
        else
            TakeBack(index);
    }

    public override IEnumerable<string> FindContentProblems()
    {
        ContentProblems problems = new ContentProblems(base.FindContentProblems())
            .NotEmpty(m_Triggers)
            .SameLength(m_ItemNames, m_Triggers)
            .Require(m_ItemNames.Distinct().Count() == m_ItemNames.Length, "m_ItemNames names an item twice.");
        return m_CanGet ? problems.SameLength(m_ItemSprites, m_ItemNames) : problems;
    }

    private void PutSelectedItem(int slot)
    {
        int item = Array.FindIndex(m_ItemNames, Bag.IsSelect);
        if (item == Empty || (!m_CanGet && item != slot))
            return;

        Fill(slot, item).Show();
        Store(slot);
        Bag.UseItem(true);
        if (m_MyKey.Index().All(each => each.Item == each.Index))
            LockOpen();
    }

    private void TakeBack(int slot)
    {
        Bag.Give(m_ItemNames[m_MyKey[slot]]);
        m_MyKey[slot] = Empty;
        Store(slot);
        m_Triggers[slot].Hide();
    }

    /// <returns>The slot's image, for the caller to fade in or show at once.</returns>
    private Image Fill(int slot, int item)
    {
        m_MyKey[slot] = item;
        Image image = m_Triggers[slot];
        if (m_CanGet)
        {
            image.Picture = m_ItemSprites[item];
            image.SetNativeSize();
        }
        else
        {
            image.Clickable = false;
        }

        return image;
    }

    private void Store(int slot) => GameDataManager.SaveMissionData(KeyOf(slot), m_MyKey[slot]);

    private string KeyOf(int slot) => $"{m_OpreationName}Set{slot}";
}
