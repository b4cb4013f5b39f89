namespace Tarnhold.Game;

/// <summary>Ilya's notebook: his story in pictures, and a page that only his window card can read.</summary>
public sealed class RoomNoteBookPanel : BagPopBase
{
    /// <summary>The index of the page that the card belongs on.</summary>
    public const int CardPage = 3;

    private static readonly string[] s_missingCardChats =
        [Chats.PocketIsEmpty, Chats.PageNeedsACard, Chats.CardIsInTheTin];

    public TaRoomCardMove m_card = null!;
    public SceneObject[] m_pagePanel = [];
    public int m_pageIndex;
    public Image m_upPage = null!;
    public Image m_nextPage = null!;

    /// <summary>The card's empty pocket.</summary>
    public Image m_notItemTip = null!;

    public override void Open()
    {
        base.Open();
        UpdatePage();
    }

    public void UpdatePage()
    {
        m_upPage.SceneObject.Active = m_pageIndex > 0;
        m_nextPage.SceneObject.Active = m_pageIndex == 0 || m_pageIndex < m_pagePanel.Length - 1;
        m_card.page = m_pageIndex;
        if (m_pageIndex == CardPage)
            Flags.CardPageSeen.Set();
        ShowCard();
    }

    public void allPagePanel() => Array.ForEach(m_pagePanel, page => page.Active = false);

    public void OnClickUpPage() => TurnTo(m_pageIndex - 1);

    public void OnClickNextPage() => TurnTo(m_pageIndex + 1);

    public void OnClickNotItemTip()
    {
        if (Bag.TryUse(Items.WindowCard))
        {
            Flags.CardInNotebook.Set();
            ShowCard();
        }
        else
        {
            Window_Chat.ChargeStartChatNoSave(s_missingCardChats[App.Random.Next(s_missingCardChats.Length)]);
        }
    }

    public void OnClickStar()
    {
        Bag.DeleteItem(Items.Notebook);
        if (MissionManager.Instance.m_MissionNow is MissionRoom cell)
        {
            cell.OnClickStar();
            return;
        }

        // The bag opens anywhere. The cell starts the night by itself, since the star is found.
        Window_Chat.ChargeStartChat(
            Chats.IlyasPlan, () => MissionManager.Instance.OpenMission(MissionName.MissionRoom));
    }

    private void TurnTo(int index)
    {
        if (index < 0 || index >= m_pagePanel.Length)
            return;

        SoundManager.Click();
        allPagePanel();
        m_pageIndex = index;
        m_pagePanel[index].Active = true;
        UpdatePage();
    }

    /// <summary>A loose card shows on every page; once it is laid, it turns with its own.</summary>
    private void ShowCard()
    {
        if (!Flags.CardInNotebook.IsSet)
            return;

        m_notItemTip.Clickable = false;
        m_card.SceneObject.Active = m_card.isMove || m_pageIndex == CardPage;
    }
}
