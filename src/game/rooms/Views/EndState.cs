namespace Tarnhold.Game;

/// <summary>What changes in the picture once an operation, a lock or a panel is done.</summary>
internal sealed record EndState
{
    private const float DimmedAlpha = 0.5f;

    public Graphic[] FadedOut { get; init; } = [];

    public Graphic[] FadedIn { get; init; } = [];

    /// <summary>Faded to half.</summary>
    public Graphic[] Dimmed { get; init; } = [];

    /// <summary>Opaque without a fade.</summary>
    public Graphic[] Shown { get; init; } = [];

    /// <summary>Transparent without a fade.</summary>
    public Graphic[] Hidden { get; init; } = [];

    public Graphic[] Clickable { get; init; } = [];

    public Graphic[] NotClickable { get; init; } = [];

    public SceneObject[] Active { get; init; } = [];

    public SceneObject[] Inactive { get; init; } = [];

    /// <summary>The way back.</summary>
    public EndState Reversed => new()
    {
        FadedOut = FadedIn,
        FadedIn = [.. FadedOut, .. Dimmed],
        Shown = Hidden,
        Hidden = Shown,
        Clickable = NotClickable,
        NotClickable = Clickable,
        Active = Inactive,
        Inactive = Active,
    };

    /// <summary>With its fades, as it happens.</summary>
    public void Play() => Apply((graphic, alpha) => graphic.ShowTranslucent(alpha));

    /// <summary>At once, as it is found on coming back.</summary>
    public void Restore() => Apply(Extension.Shadow);

    private void Apply(Action<Graphic, float> fade)
    {
        Array.ForEach(FadedOut, graphic => fade(graphic, 0));
        Array.ForEach(FadedIn, graphic => fade(graphic, 1));
        Array.ForEach(Dimmed, graphic => fade(graphic, DimmedAlpha));
        Array.ForEach(Shown, graphic => graphic.Visiable());
        Array.ForEach(Hidden, graphic => graphic.InVisiable());
        Array.ForEach(Clickable, graphic => graphic.Clickable = true);
        Array.ForEach(NotClickable, graphic => graphic.Clickable = false);
        Array.ForEach(Inactive, sceneObject => sceneObject.Active = false);
        Array.ForEach(Active, sceneObject => sceneObject.Active = true);
    }
}
