namespace Zizudaz.Engine;

/// <summary>Silence.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void PlaySound(string path, float volume) { }
    public void PlayMusic(string path, float volume) { }
    public void StopMusic() { }
    public void SetMusicVolume(float volume) { }
}
