/*
 * Shows one hint as a picture, a name and, until it is bought, a price. The name's id is kept so
 * that RefershName can look the text up again in another language.
 */
namespace Tarnhold.Game;

/// <summary>An entry of <see cref="Window_Tips"/>.</summary>
public sealed class TipItem : Component
{
    public Image m_Image = null!;
    public Label m_NameText = null!;
    public Image m_GoldBg = null!;
    public Label m_GoldText = null!;

    private string _nameId = "";

    /// <summary>Shows a hint that has been bought.</summary>
    public void InitTip(Picture? picture, string nameId)
    {
        m_Image.Picture = picture;
        _nameId = nameId;
        RefershName();
        UnLockTip();
    }

    public void InitTip(Picture? picture, string nameId, int price)
    {
        // This overload ends by hiding the price, so the price has to be switched on after it.
        InitTip(picture, nameId);
        m_GoldText.Text = price.ToText();
        m_GoldBg.Enabled = m_GoldText.Enabled = true;
    }

    public void RefershName() => m_NameText.SetText(_nameId);

    public void UnLockTip() => m_GoldBg.Enabled = m_GoldText.Enabled = false;
}
