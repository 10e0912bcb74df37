using System.Runtime.InteropServices;
using Raylib_cs;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// The game's voices on raylib's audio device. One-shot effects play from a few aliases of each clip, so
/// copies overlap; looping clips stream from memory so the loop joins without a gap. Without an audio device
/// every call is silent, but clip lengths still come from the bank so the game's timing does not change.
/// Main thread only, like every raylib call.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int AliasesPerClip = 4;

    private readonly SoundBank bank;
    private readonly IDebugLog log;
    private readonly Dictionary<string, EffectClip> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new(8);
    // A busy board starts and ends a voice at almost every hit: the records of ended voices serve the next ones.
    private readonly Stack<Voice> spareVoices = new(16);
    private readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);
    private bool ready;
    private int nextVoice = 1;

    public RaylibAudioOutput(SoundBank bank, IDebugLog log)
    {
        this.bank = bank;
        this.log = log;
    }

    /// <summary>Opens the device; false (logged once) when there is none and the game runs silent.</summary>
    public bool Open()
    {
        if (!AudioDeviceProbe.PlainlyAbsent())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        if (!ready) log.Log("[Audio] no audio device: the game runs silent");
        // The music takes a moment to synthesise: do it now, off the main thread, not when it first plays.
        _ = Task.Run(() => bank.Get(SoundBank.MusicPath));
        return ready;
    }

    public float ClipLength(string path) => bank.Get(path)?.Seconds ?? 0f;

    public int Play(string path, float volume, bool loop, bool muted)
    {
        if (!bank.Knows(path))
        {
            if (missingLogged.Add(path)) log.Log($"[Audio] no clip {path}");
            return 0;
        }
        int id = nextVoice++;
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        (voice.Path, voice.Volume, voice.Muted, voice.Loops) = (path, volume, muted, loop);
        voices[id] = voice;
        // A loop still being synthesised starts from Update once it is made; the frame never waits for it.
        if (ready && (!loop || bank.IsMade(path))) Start(voice);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Apply(v);
    }

    public void SetMuted(int voice, bool muted)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Muted = muted;
        Apply(v);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (ready && v.Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(v.MusicData);
        }
        else if (ready && v.Sound is { } sound) Raylib.StopSound(sound);
        Spare(v);
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>Once a frame: feeds the streams and forgets effects that have ended.</summary>
    public void Update()
    {
        if (!ready) return;
        foreach (var (id, v) in voices)
        {
            if (v.Music is { } music) Raylib.UpdateMusicStream(music);
            else if (v.Sound is { } sound && !Raylib.IsSoundPlaying(sound)) finished.Add(id);
            else if (v.Loops && v.Music == null && bank.IsMade(v.Path)) Start(v);
        }
        foreach (int id in finished)
            if (voices.Remove(id, out var v)) Spare(v);
        finished.Clear();
    }

    private void Spare(Voice v)
    {
        v.Sound = null;
        v.Music = null;
        v.MusicData = null;
        spareVoices.Push(v);
    }

    private void Start(Voice v)
    {
        if (v.Loops) StartLoop(v);
        else StartEffect(v);
        Apply(v);
    }

    private void StartEffect(Voice v)
    {
        var clip = effects.TryGetValue(v.Path, out var c) ? c : effects[v.Path] = LoadEffect(v.Path);
        var sound = clip.NextAlias();
        Raylib.PlaySound(sound);
        v.Sound = sound;
    }

    private void StartLoop(Voice v)
    {
        var clip = bank.Get(v.Path)!;
        byte[] wav = WavFile.Encode(clip);
        // The stream reads the file as it plays, so its bytes live in native memory until it is unloaded.
        byte* data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            music.Looping = true;
            Raylib.PlayMusicStream(music);
            v.Music = music;
            v.MusicData = data;
        }
    }

    private void Apply(Voice v)
    {
        if (!ready) return;
        float volume = v.Muted ? 0f : v.Volume;
        if (v.Music is { } music) Raylib.SetMusicVolume(music, volume);
        else if (v.Sound is { } sound) Raylib.SetSoundVolume(sound, volume);
    }

    private EffectClip LoadEffect(string path)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(bank.Get(path)!));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var clip = new EffectClip(sound);
        for (int i = 1; i < AliasesPerClip; i++) clip.Aliases.Add(Raylib.LoadSoundAlias(sound));
        return clip;
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (int id in voices.Keys.ToList()) Stop(id);
        foreach (var clip in effects.Values)
        {
            foreach (var alias in clip.Aliases.Skip(1)) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(clip.Aliases[0]);
        }
        effects.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }

    private sealed class Voice
    {
        public string Path = "";
        public float Volume;
        public bool Muted;
        public bool Loops;
        public Sound? Sound;
        public Music? Music;
        public byte* MusicData;
    }

    private sealed class EffectClip
    {
        public readonly List<Sound> Aliases;
        private int next;

        public EffectClip(Sound source) => Aliases = [source];

        /// <summary>A free alias, or the one that has played longest.</summary>
        public Sound NextAlias()
        {
            for (int i = 0; i < Aliases.Count; i++)
            {
                if (!Raylib.IsSoundPlaying(Aliases[i])) return Aliases[i];
            }
            var oldest = Aliases[next];
            next = (next + 1) % Aliases.Count;
            return oldest;
        }
    }
}
