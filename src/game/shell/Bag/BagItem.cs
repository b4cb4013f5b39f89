namespace Tarnhold.Game;

/// <summary>One slot of the bag.</summary>
public sealed class BagItem : Component, IChecksContent
{
    private const float SelectedScale = 1.25f;

    /// <summary>The background, which takes the clicks.</summary>
    public Image m_Trigger = null!;

    public Image m_Icon = null!;

    /// <summary>The background when not selected, and when selected.</summary>
    public Picture[] m_bgSprite = [];

    private Outline? m_OutLine;

    public Window_Bag m_Bag { get; private set; } = null!;

    /// <summary>Null while the slot is empty.</summary>
    public ItemInfo? m_Info { get; private set; }

    public Node m_IconTrans => m_Icon.Node;

    public string? ItemName => m_Info?.m_ItemName;

    public void Init(Window_Bag bag)
    {
        m_Bag = bag;
        m_OutLine = m_Icon.Find<Outline>();
        Clear();
    }

    /// <summary>Puts an item in. The bag shows the icon once the item has flown here.</summary>
    public void Refresh(ItemInfo info)
    {
        m_Info = info;
        m_Icon.Picture = info.m_Sprite;
        m_Trigger.Clickable = true;
        SceneObject.Active = true;
    }

    public void Clear()
    {
        m_Info = null;
        m_Icon.Enabled = false;
        m_Trigger.Clickable = false;
        UnSelect();
    }

    public void Select()
    {
        SetLooks(selected: true);
        UIRoot.Instance.ShowTop(ItemName ?? "");
    }

    public void UnSelect() => SetLooks(selected: false);

    public void Btn_ItemClick()
    {
        SoundManager.Click();
        m_Bag.SelectItem(this);
    }

    public IEnumerable<string> FindContentProblems()
    {
        if (m_bgSprite.Length != 2)
            yield return "m_bgSprite needs two pictures: plain and selected.";
    }

    private void SetLooks(bool selected)
    {
        m_Trigger.Picture = m_bgSprite[selected ? 1 : 0];
        m_OutLine?.Enabled = selected;
        m_IconTrans.Scale = new Vector2(selected ? SelectedScale : 1);
    }
}
