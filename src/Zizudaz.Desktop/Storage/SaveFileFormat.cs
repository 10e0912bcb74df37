using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zizudaz.Desktop;

/// <summary>
/// The save file: one header line "ZZSAVE1 &lt;body bytes&gt; &lt;SHA-256 of the body, hex&gt;", then the body,
/// a run of entries "&lt;key bytes&gt; &lt;value bytes&gt;\n&lt;key&gt;&lt;value&gt;\n" in UTF-8, keys in ordinal order.
/// Length prefixes mean values need no escaping; the hash catches truncation and flipped bits.
/// </summary>
public static class SaveFileFormat
{
    private static readonly byte[] Magic = "ZZSAVE1 "u8.ToArray();
    private const int HashHexLength = SHA256.HashSizeInBytes * 2;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes the whole file for <paramref name="values"/> into <paramref name="output"/>.</summary>
    public static void Write(IReadOnlyDictionary<string, string> values, ArrayBufferWriter<byte> output)
    {
        var body = new ArrayBufferWriter<byte>(4096);
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (string key in keys)
        {
            string value = values[key];
            WriteNumber(body, Encoding.UTF8.GetByteCount(key));
            WriteAscii(body, " ");
            WriteNumber(body, Encoding.UTF8.GetByteCount(value));
            WriteAscii(body, "\n");
            WriteUtf8(body, key);
            WriteUtf8(body, value);
            WriteAscii(body, "\n");
        }

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body.WrittenSpan, hash);
        output.Write(Magic);
        WriteNumber(output, body.WrittenCount);
        WriteAscii(output, " ");
        WriteAscii(output, Convert.ToHexStringLower(hash));
        WriteAscii(output, "\n");
        output.Write(body.WrittenSpan);
    }

    /// <summary>The file starts as a save does: a damaged save still does, any other file does not.</summary>
    public static bool LooksLikeASave(ReadOnlySpan<byte> file) => file.StartsWith(Magic);

    /// <summary>
    /// Reads a whole file. Returns false, with the reason in <paramref name="problem"/>, for anything
    /// that is not exactly a file <see cref="Write"/> made: short, long, altered or of another format.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out Dictionary<string, string> values, out string problem)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!file.StartsWith(Magic)) return Fail(file.IsEmpty ? "the file is empty" : "the header is missing", out problem);
        var rest = file[Magic.Length..];

        if (!TryTakeNumber(ref rest, (byte)' ', out int bodyLength)) return Fail("the header's length is unreadable", out problem);
        int newline = rest.IndexOf((byte)'\n');
        if (newline != HashHexLength) return Fail("the header's checksum is unreadable", out problem);
        var expectedHex = rest[..HashHexLength];

        var body = rest[(newline + 1)..];
        if (body.Length != bodyLength) return Fail($"the body has {body.Length} bytes, the header says {bodyLength}", out problem);
        Span<byte> actual = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, actual);
        // Compared as the exact lowercase text the writer puts down, so a flipped case bit is damage too.
        if (!Encoding.ASCII.GetBytes(Convert.ToHexStringLower(actual)).AsSpan().SequenceEqual(expectedHex))
            return Fail("the checksum does not match", out problem);

        // Past the checksum the body is what the writer made, but a different writer's bug is still a bad file.
        try
        {
            while (!body.IsEmpty)
            {
                if (!TryTakeNumber(ref body, (byte)' ', out int keyLength)
                    || !TryTakeNumber(ref body, (byte)'\n', out int valueLength)
                    || body.Length < (long)keyLength + valueLength + 1
                    || body[keyLength + valueLength] != (byte)'\n')
                {
                    return Fail("an entry is malformed", out problem);
                }
                string key = StrictUtf8.GetString(body[..keyLength]);
                string value = StrictUtf8.GetString(body.Slice(keyLength, valueLength));
                if (!values.TryAdd(key, value)) return Fail("a key appears twice", out problem);
                body = body[(keyLength + valueLength + 1)..];
            }
        }
        catch (DecoderFallbackException)
        {
            return Fail("an entry is not UTF-8", out problem);
        }

        problem = "";
        return true;
    }

    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }

    private static bool TryTakeNumber(ref ReadOnlySpan<byte> span, byte terminator, out int value)
    {
        value = 0;
        int end = span.IndexOf(terminator);
        // Digits only, no leading zeros other than "0" itself: one spelling per number.
        if (end <= 0 || end > 10 || (span[0] == (byte)'0' && end > 1)) return false;
        long number = 0;
        foreach (byte b in span[..end])
        {
            if (b < (byte)'0' || b > (byte)'9') return false;
            number = number * 10 + (b - (byte)'0');
        }
        if (number > int.MaxValue) return false;
        value = (int)number;
        span = span[(end + 1)..];
        return true;
    }

    private static void WriteNumber(ArrayBufferWriter<byte> output, int value)
    {
        var span = output.GetSpan(11);
        Utf8Formatter.TryFormat(value, span, out int written);
        output.Advance(written);
    }

    private static void WriteAscii(ArrayBufferWriter<byte> output, string text)
    {
        var span = output.GetSpan(text.Length);
        int written = Encoding.ASCII.GetBytes(text, span);
        output.Advance(written);
    }

    private static void WriteUtf8(ArrayBufferWriter<byte> output, string text)
    {
        var span = output.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length));
        int written = Encoding.UTF8.GetBytes(text, span);
        output.Advance(written);
    }
}
