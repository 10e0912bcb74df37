namespace Zizudaz.Engine;

/// <summary>
/// Plays clips named by resource path ("Sounds/Button_Click"). Each start is a voice with a handle of its own,
/// so two copies of one clip can be changed and stopped one by one.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Length of the clip in seconds; 0 when no clip has that path.</summary>
    float ClipLength(string path);

    /// <summary>Starts the clip and returns its voice (0 when nothing plays, as on a machine without sound).</summary>
    int Play(string path, float volume, bool loop, bool muted);

    void SetVolume(int voice, float volume);
    void SetMuted(int voice, bool muted);
    void Stop(int voice);
    bool IsPlaying(int voice);

    /// <summary>A one-shot effect that nobody changes afterwards.</summary>
    void PlaySound(string path, float volume) => Play(path, volume, loop: false, muted: false);
}
