namespace Zizudaz.Engine;

/// <summary>
/// One player of one clip on a scene object. Volume and mute reach a playing voice at once; the voice stops
/// when the object is disabled or destroyed, so a source never outlives its object.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private float volume = 1f;
    private float level = 1f;
    private bool mute;

    /// <summary>Resource path of the clip ("Sounds/Button_Click"); null for none.</summary>
    public string? Clip;

    public bool Loop;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Platform.Audio.SetVolume(voice, Loudness);
        }
    }

    /// <summary>
    /// The player's level for this kind of sound (the music or the effects slider), 0 to 1, on top of
    /// <see cref="Volume"/>: the game sets volumes as its sounds want them, the player scales them all.
    /// </summary>
    public float Level
    {
        get => level;
        set
        {
            level = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Platform.Audio.SetVolume(voice, Loudness);
        }
    }

    /// <summary>What the voice plays at: the volume scaled by the player's level.</summary>
    public float Loudness => volume * level;

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != 0) Platform.Audio.SetMuted(voice, mute);
        }
    }

    public bool IsPlaying => voice != 0 && Platform.Audio.IsPlaying(voice);

    /// <summary>Length of the clip in seconds (0 when it has none).</summary>
    public float Length => Clip == null ? 0f : Platform.Audio.ClipLength(Clip);

    /// <summary>Starts the clip from its beginning, stopping what this source played before.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null) voice = Platform.Audio.Play(Clip, Loudness, Loop, mute);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Platform.Audio.Stop(voice);
        voice = 0;
    }

    /// <summary>Copies clip and settings from a template source, as a fresh, silent copy.</summary>
    public void CopySettingsFrom(AudioSource template)
    {
        Clip = template.Clip;
        Loop = template.Loop;
        volume = template.volume;
        level = template.level;
        mute = template.mute;
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();
}
