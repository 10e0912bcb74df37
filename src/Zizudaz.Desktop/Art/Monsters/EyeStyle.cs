/*
 * Selects the eyes BearFace.Eyes draws; None leaves them out.
 */
namespace Zizudaz.Desktop;

internal enum EyeStyle
{
    Dot,
    Happy,
    Sleepy,
    Angry,
    Wild,
    Big,
    Glow,
    None,
}
