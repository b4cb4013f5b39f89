namespace Tarnhold.Dev;

/// <summary>Saves a picture, named by its step, whenever the game has come to rest on something new.</summary>
internal sealed class Photographer
{
    private readonly Player _player;
    private readonly string _folder;
    private byte[] _last = [];
    private int _step;
    private int _count;

    public Photographer(Player player, Playthrough playthrough, string folder, bool withChats)
    {
        _player = player;
        _folder = Directory.CreateDirectory(folder).FullName;
        playthrough.StepBegun += step => (_step, _count) = (step.Number, step.Number == _step ? _count : 0);
        player.Settled += () => Shoot(player.Room?.ToString() ?? "title");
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
}
