/*
 * Stands in for the audio device by keeping a record of each voice, so tests can read what was
 * played after it has stopped. Time plays no part: a voice counts as playing until Stop is called.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Sound;

/// <summary>Voices as records: what was started, with which volume and mute, and what was stopped.</summary>
internal sealed class FakeAudioOutput : IAudioOutput
{
    public sealed class Voice
    {
        public required string Path;
        public float Volume;
        public bool Muted;
        public bool Loop;
        public bool Stopped;
    }

    public readonly Dictionary<int, Voice> Voices = new();
    /// <summary>
    /// One length in seconds for all clips, which a test may change.
    /// </summary>
    public float Length = 0.5f;

    public float ClipLength(string path) => Length;

    public int Play(string path, float volume, bool loop, bool muted)
    {
        // Ids run from 1 and stay unique because stopped voices are kept.
        int id = Voices.Count + 1;
        Voices[id] = new Voice { Path = path, Volume = volume, Muted = muted, Loop = loop };
        return id;
    }

    public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;
    public void SetMuted(int voice, bool muted) => Voices[voice].Muted = muted;
    public void Stop(int voice) => Voices[voice].Stopped = true;
    /// <summary>
    /// An unknown id reads as not playing, whereas the setters throw for one.
    /// </summary>
    public bool IsPlaying(int voice) => Voices.TryGetValue(voice, out var v) && !v.Stopped;
}
