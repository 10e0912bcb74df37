namespace Zizudaz.Desktop;

/// <summary>
/// One voice's sound: an oscillator (and an optional detuned twin for width), an envelope, a one-pole low-pass
/// that softens bright waves, a little vibrato, and a pitch that may glide down from a multiple of the note
/// (drums and zaps).
/// </summary>
internal sealed record Instrument(
    Waveform Wave,
    Envelope Envelope,
    float Gain,
    float DetuneCents = 0f,
    float LowPassHz = 0f,
    float VibratoHz = 0f,
    float VibratoCents = 0f,
    float PitchDropFrom = 1f,
    float PitchDropSeconds = 0f,
    float Pan = 0f);
