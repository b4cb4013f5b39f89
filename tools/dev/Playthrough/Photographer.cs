namespace Tarnhold.Dev;

/// <summary>
/// Saves a picture, named by its step, whenever the game has come to rest on something new, and at the height of each
/// night: its caption, and the eye wide open.
/// </summary>
internal sealed class Photographer
{
    private const string CaptionName = "dayText";
    private const float WideOpen = 850;

    private readonly Player _player;
    private readonly string _folder;
    private byte[] _last = [];
    private int _step;
    private int _count;
    private bool _isCaptionUp;
    private bool _isEyeOpen;

    public Photographer(Player player, Playthrough playthrough, string folder, bool withChats)
    {
        _player = player;
        _folder = Directory.CreateDirectory(folder).FullName;
        playthrough.StepBegun += step => (_step, _count) = (step.Number, step.Number == _step ? _count : 0);
        player.Settled += () => Shoot(player.Room?.ToString() ?? "title");
        player.Stepped += WatchTheNight;
        if (withChats)
            player.LineShown += () => Shoot("chat");
    }

    public void Shoot(string subject)
    {
        byte[] picture = _player.Host.Screenshot();
        if (subject != "stuck" && picture.AsSpan().SequenceEqual(_last))
            return;

        _last = picture;
        File.WriteAllBytes(Path.Combine(_folder, $"{_step:00}-{++_count:00}-{subject}.png"), picture);
    }

    /// <summary>A night passes between two moments of rest, so it is caught on the way.</summary>
    private void WatchTheNight()
    {
        if (!UIRoot.Exists)
            return;

        UIRoot root = UIRoot.Instance;
        bool isCaptionUp = root.m_shadeImage.SceneObject.FindAll<Label>()
            .Any(label => label.Name == CaptionName && label.IsLive && label.Alpha >= 0.99f);
        if (isCaptionUp && !_isCaptionUp)
            Shoot("night");
        _isCaptionUp = isCaptionUp;

        TaMissionBlink blink = root.m_missionBlink;
        bool isEyeOpen = blink.IsLive && blink.m_blinkImage.Node.Size.Y >= WideOpen;
        if (isEyeOpen && !_isEyeOpen)
            Shoot("waking");
        _isEyeOpen = isEyeOpen;
    }
}
