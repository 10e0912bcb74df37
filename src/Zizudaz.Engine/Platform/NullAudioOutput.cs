namespace Zizudaz.Engine;

/// <summary>Silence: nothing plays and no clip has a length.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public float ClipLength(string path) => 0f;
    public int Play(string path, float volume, bool loop, bool muted) => 0;
    public void SetVolume(int voice, float volume) { }
    public void SetMuted(int voice, bool muted) { }
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
}
