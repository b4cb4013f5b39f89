namespace Tarnhold.Game;

/// <summary>Keeps a label filled with a text of the current language.</summary>
public sealed class SetTextId : Component
{
    public Label? m_text;

    [TextId]
    public string textId = "";

    protected override void OnEnable()
    {
        LanguageManager.Instance.Changed += Relabel;
        // The UI root is built before the texts are loaded.
        if (LanguageManager.Instance.Language != LanguageCode.NotChosen)
            Relabel();
    }

    protected override void OnDisable() => LanguageManager.Instance.Changed -= Relabel;

    private void Relabel()
    {
        if (textId.Length > 0)
            m_text?.SetText(textId);
    }
}
