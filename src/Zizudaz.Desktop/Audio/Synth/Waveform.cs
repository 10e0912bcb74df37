/*
 * Picks the formula in NoteWriter.Oscillate, whose default arm renders Noise.
 */
namespace Zizudaz.Desktop;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
