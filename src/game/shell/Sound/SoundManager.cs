namespace Tarnhold.Game;

/// <summary>Plays music and effects while the player's sound switch is on.</summary>
public sealed class SoundManager : ShellManager<SoundManager>
{
    private readonly Dictionary<SoundName, SoundClip?> m_ACDic = [];

    /// <summary>Plays the music and, over it, every effect, so that one pause silences both.</summary>
    public Voice m_ASBGM { get; private set; } = null!;

    public Voice m_ASEffect { get; private set; } = null!;

    /// <summary>The click of every button.</summary>
    public static void Click() => Instance.PlayEffect(SoundName.button);

    public void Init()
    {
        m_ASBGM = App.Mixer.AddVoice();
        m_ASBGM.Loop = true;
        m_ASEffect = App.Mixer.AddVoice();
    }

    public void PlayEffect(SoundName name)
    {
        if (GameDataManager.IsOpenSound && ClipOf(name) is { } clip)
            m_ASBGM.PlayOnce(clip);
    }

    /// <summary>Changes the music. With the sound off, it starts when the sound is switched on.</summary>
    public void PlayBGM(SoundName name)
    {
        SoundClip? clip = ClipOf(name);
        if (m_ASBGM.IsPlaying && m_ASBGM.Clip == clip)
            return;

        m_ASBGM.Clip = clip;
        PlayBGM();
    }

    /// <summary>Plays the current music from its start.</summary>
    public void PlayBGM()
    {
        if (GameDataManager.IsOpenSound)
            m_ASBGM.Play();
    }

    public void PauseBGM() => m_ASBGM.Pause();

    /// <summary>Flips the sound switch, with a click that is heard only if it is now on.</summary>
    public void ToggleSound()
    {
        GameDataManager.IsOpenSound = !GameDataManager.IsOpenSound;
        if (GameDataManager.IsOpenSound)
            PlayBGM();
        else
            PauseBGM();
        Click();
    }

    private SoundClip? ClipOf(SoundName name)
    {
        if (!m_ACDic.TryGetValue(name, out SoundClip? clip))
        {
            clip = AssetBundleManager.Instance.LoadAsset<SoundClip>(AssetBundleNames.tarnholdsounds, name.ToString());
            m_ACDic[name] = clip;
        }

        return clip;
    }
}
