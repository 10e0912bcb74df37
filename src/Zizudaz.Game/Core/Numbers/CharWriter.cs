using System.Globalization;

namespace Zizudaz.Core;

/// <summary>
/// Characters written one after another into a caller's buffer, for a text shown without a new string (see
/// <see cref="Zizudaz.Engine.Text.SetChars"/>). Numbers are written in the invariant culture.
/// </summary>
public ref struct CharWriter(Span<char> destination)
{
    private readonly Span<char> destination = destination;

    public int Length { get; private set; }

    public readonly ReadOnlySpan<char> Written => destination[..Length];

    public void Add(char c) => destination[Length++] = c;

    public void Add(ReadOnlySpan<char> text)
    {
        text.CopyTo(destination[Length..]);
        Length += text.Length;
    }

    /// <summary>A whole number, in <paramref name="format"/> ("D2": two digits at least) when given.</summary>
    public void Add(int number, string? format = null)
    {
        if (!number.TryFormat(destination[Length..], out int written, format, CultureInfo.InvariantCulture))
            throw new ArgumentException("The text does not fit its buffer.");
        Length += written;
    }

    /// <summary>An amount as <see cref="BigNumber.FormatNumber"/> writes it.</summary>
    public void AddAmount(double amount, Notation notation) => Length += BigNumber.Format(amount, destination[Length..], notation);
}
