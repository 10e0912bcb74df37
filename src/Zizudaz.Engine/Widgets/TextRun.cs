namespace Zizudaz.Engine;

/// <summary>A stretch of visible characters of a rich text: <c>text.Substring(Start, Length)</c> in one colour.</summary>
public readonly record struct TextRun(int Start, int Length, Rgba Color, bool HasColor);
