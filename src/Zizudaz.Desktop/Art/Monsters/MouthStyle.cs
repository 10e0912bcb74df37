/*
 * Selects the mouth BearFace.Mouth draws; None leaves it out.
 */
namespace Zizudaz.Desktop;

internal enum MouthStyle
{
    Smile,
    Open,
    Grin,
    Flat,
    Oh,
    Fang,
    None,
}
