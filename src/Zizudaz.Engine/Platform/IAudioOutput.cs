namespace Zizudaz.Engine;

/// <summary>Plays clips named by resource path ("Sounds/Button_Click").</summary>
public interface IAudioOutput
{
    void PlaySound(string path, float volume);
    void PlayMusic(string path, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
}
