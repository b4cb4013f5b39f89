using System.Diagnostics.CodeAnalysis;

namespace Tarnhold.Game;

/// <summary>The column of items beside the room. Every change is saved at once.</summary>
public sealed partial class Window_Bag : WindowBase
{
    /// <summary>How many slots show, even when they are empty.</summary>
    public const int ItemCount = 6;

    private const float ScrollSeconds = 0.1f;
    private const float FlySeconds = 0.4f;

    public ScrollView m_ScroolRect = null!;

    /// <summary>The scroll content, which stacks the slots.</summary>
    public Node m_VerticalTrans = null!;

    public Template m_BagItemTemplate = null!;

    private readonly Stack<Image> m_FloatingImageStack = [];
    private readonly List<BagItem> m_ItemList = [];
    private int m_ItemCount;
    private int m_ItemSpacing;

    /// <summary>The bag, for code that runs in a room, where there always is one.</summary>
    public static Window_Bag Instance => Existing ?? throw new InvalidOperationException("No game has been entered.");

    public static Window_Bag? Existing => WindowManager.Instance.FindWindow<Window_Bag>(WindowName.Window_Bag);

    public static Window_Bag OpenWindow() => WindowManager.Instance.OpenWindow<Window_Bag>(WindowName.Window_Bag);

    public static Window_Bag? GetWindow() => WindowManager.Instance.GetWindow<Window_Bag>(WindowName.Window_Bag);

    public static void CloseWindow() => WindowManager.Instance.CloseWindow(WindowName.Window_Bag);

    public override void Init(WindowName name)
    {
        base.Init(name);
        for (int i = 0; i < ItemCount; i++)
            AddItem();

        m_ItemSpacing = (int)(m_ItemList[0].Node.Size.Y + m_VerticalTrans.SceneObject.Get<StackLayout>().Spacing);
        ResetBagInfo();
    }

    /// <summary>Hands the player items by name: each flies in, and is saved.</summary>
    public void Give(params ReadOnlySpan<string> itemNames)
    {
        foreach (string itemName in itemNames)
            Add(itemName, isNew: true);
    }

    /// <summary>Takes items away by name. One that the bag does not hold is passed over.</summary>
    public void Take(params ReadOnlySpan<string> itemNames)
    {
        foreach (string itemName in itemNames)
            DeleteItem(itemName);
    }

    /// <summary>Uses the item up if it is the selected one, and tells whether it was.</summary>
    public bool TryUse(string itemName)
    {
        if (!IsSelect(itemName))
            return false;

        UseItem(destroy: true);
        return true;
    }

    public BagItem GetItem(ItemInfo info, bool floating = true, bool saveData = true)
    {
        if (saveData)
            GameDataManager.SaveGetBagData(info.m_ItemName);

        m_ItemCount++;
        BagItem slot = m_ItemList.Find(each => each is { m_Info: null, SceneObject.Active: true })
            ?? m_ItemList.Find(each => each.m_Info is null)
            ?? AddItem();
        slot.Refresh(info);
        Sort();
        if (m_ItemCount > ItemCount)
            ScrollToEnd();

        if (floating)
        {
            SoundManager.Instance.PlayEffect(SoundName.pickup);
            CoroutineManager.Instance.DelayStart(1, () => FloatingImage(slot, info));
            UIRoot.Instance.ShowTop(info.m_ItemName);
        }
        else
        {
            slot.m_Icon.Enabled = true;
        }

        return slot;
    }

    /// <summary>Finds the first slot that holds an item of that name.</summary>
    public bool GetItem(string name, [NotNullWhen(true)] out BagItem? item)
    {
        item = m_ItemList.Find(slot => slot.ItemName == name);
        return item is not null;
    }

    public bool HasItem(string name) => GetItem(name, out _);

    public bool IsContain(string name) => HasItem(name);

    /// <summary>Ends the selection and, with <paramref name="destroy"/>, uses the item up.</summary>
    public void UseItem(bool destroy)
    {
        if (destroy && m_SelectedItem is { } slot)
            RemoveItem(slot);
        Deselect();
    }

    public void DeleteItem(string name)
    {
        if (GetItem(name, out BagItem? slot))
            RemoveItem(slot);
    }

    /// <summary>Like <see cref="DeleteItem"/>, but of two items of one name it prefers the selected.</summary>
    public void RemoveItemForName(string name)
    {
        if (!TryUse(name))
            DeleteItem(name);
    }

    /// <summary>Empties the slots. The saved list stays as it is.</summary>
    public void Clear()
    {
        CloseBig();
        m_ItemList.ForEach(slot => slot.Clear());
        m_ItemCount = 0;
    }

    /// <summary>Shows the saved list, quietly.</summary>
    public void ResetBagInfo()
    {
        Clear();
        foreach (string itemName in GameDataManager.m_BagData)
            Add(itemName, isNew: false);

        foreach (Node surplus in m_VerticalTrans.Children.Skip(Math.Max(ItemCount, m_ItemCount)))
            surplus.SceneObject.Active = false;
    }

    public void OnClickSetting() => Window_Setting.OpenWindow(inGame: true);

    /// <summary>The bag shows no gold; the HUD does.</summary>
    public void RefreshTotalGold()
    {
    }

    /// <returns>The item's slot; null if the item table lacks the name.</returns>
    private BagItem? Add(string itemName, bool isNew) =>
        GameDataManager.GetItemInfo(itemName) is { } info ? GetItem(info, floating: isNew, saveData: isNew) : null;

    private BagItem AddItem()
    {
        BagItem slot = m_BagItemTemplate.Create<BagItem>(m_VerticalTrans);
        slot.Init(this);
        m_ItemList.Add(slot);
        return slot;
    }

    private void RemoveItem(BagItem slot)
    {
        if (slot.ItemName is not { } itemName)
            return;

        // The large picture of an item that is used up, by a lock that opens, say, would cover the screen for nothing.
        if (slot == m_SelectedItem && m_CSIcon.Enabled)
            CloseBig();
        else if (slot == m_SelectedItem)
            Deselect();
        if (slot == m_LastItemSelect)
            m_LastItemSelect = null;

        GameDataManager.SaveUseBagData(itemName);
        m_ItemCount--;
        slot.Clear();
        if (m_ItemCount >= ItemCount)
        {
            slot.SceneObject.Active = false;
            ScrollToEnd();
        }

        Sort();
    }

    /// <summary>Gathers the empty slots at the end, the unused ones last. Items keep their order of arrival.</summary>
    private void Sort()
    {
        IEnumerable<BagItem> empty = m_ItemList.Where(slot => slot.m_Info is null);
        foreach (BagItem slot in empty.OrderBy(slot => !slot.SceneObject.Active))
            slot.Node.BringToFront();
    }

    private void ScrollToEnd()
    {
        m_ScroolRect.Elastic = false;
        Tweens.Stop(m_VerticalTrans);
        m_VerticalTrans.MoveYTo(m_ItemSpacing * (m_ItemCount - ItemCount), ScrollSeconds)
            .Then(() => m_ScroolRect.Elastic = true);
    }

    /// <summary>Flies the icon from the pointer to its slot, which may scroll or be emptied meanwhile.</summary>
    private void FloatingImage(BagItem slot, ItemInfo info)
    {
        if (!m_FloatingImageStack.TryPop(out Image? image))
            image = new SceneObject("Floating", Node).Add<Image>();

        Node flying = image.Node;
        image.Picture = info.m_Sprite;
        flying.Size = slot.m_IconTrans.Size;
        flying.WorldPosition = Pointer.Position;
        image.Enabled = slot.m_Info == info;
        flying.Chase(slot.m_IconTrans, FlySeconds).Then(() =>
        {
            if (slot.m_Info == info)
                slot.m_Icon.Enabled = true;
            image.Enabled = false;
            m_FloatingImageStack.Push(image);
        });
    }
}
