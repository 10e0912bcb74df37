using System.Numerics;

namespace Zizudaz.Desktop;

/// <summary>
/// Where the parts of every bear sit on the 256 px figure canvas. Props are placed from these, so a hat
/// fits every head and a held tool passes through the right paw.
/// </summary>
internal static class Bear
{
    public const int Size = 256;
    public static readonly Vector2 Head = new(128, 116);
    public const float HeadR = 66;
    public static readonly Vector2 EarL = new(76, 64), EarR = new(180, 64);
    public const float EarSize = 22;
    public static readonly Vector2 Body = new(128, 200);
    public const float BodyRx = 54, BodyRy = 40;
    public static readonly Vector2 Belly = new(128, 212);
    public static readonly Vector2 PawL = new(76, 196), PawR = new(180, 196);
    public const float PawR_ = 16;
    public static readonly Vector2 FootL = new(102, 236), FootR = new(154, 236);
    public static readonly Vector2 Muzzle = new(128, 138);
    public static readonly Vector2 Nose = new(128, 128);
    public static readonly Vector2 EyeL = new(102, 110), EyeR = new(154, 110);
    public static readonly Vector2 CheekL = new(84, 136), CheekR = new(172, 136);

    /// <summary>A point on the head's rim, degrees clockwise from the right.</summary>
    public static Vector2 Rim(float degrees, float inset = 0f) => Pen.At(Head, HeadR - inset, degrees);
}
