using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// Background music and short effects. Effects are copies of one template source, each named after its clip
/// and destroyed when its clip ends; the settings' music and sound switches mute the music and new effects.
/// The controller lives across scene loads.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string ResourcePath = "Sounds/SoundController";
    private const string Folder = "Sounds/";

    private static SoundController? current;

    public AudioSource BackgroundMusic = null!;
    public AudioSource Sound = null!;
    public readonly List<AudioSource> sounds = new();

    // As a timed wait: float sums of frame times land a hair short of round numbers.
    private const double WaitEpsilon = 1e-5;

    private readonly List<PlayingEffect> playing = new(8);

    // Copies whose clip has ended, silent and kept for the next effects: a busy board hits several times a second,
    // and an object per hit sound was most of what its frames allocated. Past the cap a finished copy goes.
    private const int SpareCopiesKept = 16;
    private readonly List<AudioSource> spareCopies = new(SpareCopiesKept);

    // Clip paths by name, made once per clip instead of at every play.
    private readonly Dictionary<string, string> clipPaths = new(StringComparer.Ordinal);

    private struct PlayingEffect
    {
        public AudioSource Copy;
        public double SecondsLeft;
        public int StartedInFrame;
    }

    /// <summary>The controller, made on first use from its template; the music starts muted unless music is on.</summary>
    public static SoundController instance
    {
        get
        {
            if (current != null && !current.IsDestroyed) return current;
            current = SoundControllerTemplate.Instantiate();
            SceneManager.DontDestroyOnLoad(current.Owner);
            current.BackgroundMusic.Mute = !Progress.settings.IsMusic;
            current.SetupLevels();
            return current;
        }
    }

    internal static bool HasInstance => current != null && !current.IsDestroyed;

    /// <summary>Forgets the controller (its object goes with the world a test tears down).</summary>
    internal static void ResetForTests() => current = null;

    /// <summary>Does nothing: every setting is read when a sound starts.</summary>
    public static void SetupAll() { }

    public static string GetSound(string name) => Folder + name;

    public void PlaySound(string name, float volume, bool isLoop)
    {
        var copy = TakeSpareCopy(name) ?? new SceneObject(name, Owner).AddBehaviour<AudioSource>();
        copy.CopySettingsFrom(Sound);
        copy.Clip = ClipPath(name);
        copy.Volume = volume;
        copy.Mute = !Progress.settings.IsSound;
        copy.Level = EffectsLevel;
        copy.Loop = isLoop;
        sounds.Add(copy);
        copy.Play();
        if (!isLoop) DestroyWhenDone(copy);
    }

    // One of the same clip first, so a copy keeps its name; any other is renamed.
    private AudioSource? TakeSpareCopy(string name)
    {
        int pick = -1;
        for (int i = spareCopies.Count - 1; i >= 0; i--)
        {
            var spare = spareCopies[i];
            if (spare.IsDestroyed || spare.Owner.IsDestroying)
            {
                spareCopies.RemoveAt(i);
                if (pick > i) pick--;
                continue;
            }
            if (pick < 0) pick = i;
            if (spare.Owner.Name != name) continue;
            pick = i;
            break;
        }
        if (pick < 0) return null;
        var copy = spareCopies[pick];
        spareCopies.RemoveAt(pick);
        copy.Owner.Name = name;
        return copy;
    }

    private string ClipPath(string name)
    {
        if (!clipPaths.TryGetValue(name, out var path)) clipPaths[name] = path = GetSound(name);
        return path;
    }

    public void StopSound(string name)
    {
        int index = sounds.FindIndex(s => s.Owner.Name == name);
        if (index < 0) return;
        var source = sounds[index];
        sounds.RemoveAt(index);
        Discard(source);
    }

    public void StopAllSound()
    {
        foreach (var source in sounds) Discard(source);
        sounds.Clear();
    }

    public void PlayMusic(string name, float volume)
    {
        if (name.Length == 0)
        {
            BackgroundMusic.Stop();
            return;
        }
        string clip = GetSound(name);
        if (BackgroundMusic.Clip == clip)
        {
            if (!BackgroundMusic.IsPlaying) BackgroundMusic.Play();
            return;
        }
        BackgroundMusic.Clip = clip;
        BackgroundMusic.Loop = true;
        BackgroundMusic.Volume = volume;
        BackgroundMusic.Mute = !Progress.settings.IsMusic;
        BackgroundMusic.Play();
    }

    public void StopMusic() => BackgroundMusic.Mute = true;

    public void PlayBackgroundMusic() => BackgroundMusic.Mute = false;

    public void SetupMusic() => BackgroundMusic.Mute = !Progress.settings.IsMusic;

    public void SetMusicVolume(float volume) => BackgroundMusic.Volume = volume;

    /// <summary>
    /// Applies the settings' music and effects sliders: to the music and to every effect still playing, and through
    /// <see cref="PlaySound"/> to every new one. The switches still mute on top of the levels.
    /// </summary>
    public void SetupLevels()
    {
        BackgroundMusic.Level = LevelOf(Progress.settings.MusicVolume);
        float effects = EffectsLevel;
        foreach (var source in sounds) source.Level = effects;
    }

    private static float EffectsLevel => LevelOf(Progress.settings.SoundVolume);

    // A level from a hand-edited save may be anything: out of range is clamped, not a number is full level.
    private static float LevelOf(float stored) => float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);

    /// <summary>Mutes the music and every audio source in the scenes.</summary>
    public void OffSound()
    {
        BackgroundMusic.Mute = true;
        foreach (var root in SceneManager.DrawRoots) MuteAll(root);
    }

    public void OnSound() => BackgroundMusic.Mute = false;

    // The wait runs as a real-time routine's would, without a routine per effect (a busy board hits often):
    // counted from the frame after the start, after the updates, and ended with the controller.
    private void DestroyWhenDone(AudioSource copy)
    {
        if (!IsActiveAndEnabled)
        {
            Platform.Log.LogError($"Sound '{copy.Owner.Name}' started by a controller that is not active: it is kept.");
            return;
        }
        playing.Add(new PlayingEffect { Copy = copy, SecondsLeft = copy.Length, StartedInFrame = Time.FrameCount });
    }

    // Removed by identity: two overlapping copies of one clip share a name, and each goes when its own clip ends.
    protected override void LateUpdate()
    {
        int write = 0;
        for (int read = 0; read < playing.Count; read++)
        {
            var entry = playing[read];
            if (entry.StartedInFrame != Time.FrameCount)
            {
                entry.SecondsLeft -= Time.UnscaledDeltaTime;
                if (entry.SecondsLeft <= WaitEpsilon)
                {
                    if (sounds.Remove(entry.Copy)) Finish(entry.Copy);
                    continue;
                }
            }
            playing[write++] = entry;
        }
        playing.RemoveRange(write, playing.Count - write);
    }

    protected override void OnDisable() => playing.Clear();

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    // An effect whose clip has ended waits, silent, for the next one.
    private void Finish(AudioSource copy)
    {
        copy.Stop();
        if (spareCopies.Count < SpareCopiesKept) spareCopies.Add(copy);
        else copy.Owner.Destroy();
    }

    private static void Discard(AudioSource source)
    {
        source.Stop();
        source.Owner.Destroy();
    }

    private static void MuteAll(SceneObject node)
    {
        if (node.GetBehaviour<AudioSource>() is { } source) source.Mute = true;
        foreach (var child in node.Children) MuteAll(child);
    }
}
