using System.Collections;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Zizudaz.Core;

/// <summary>
/// Reads a stored record that the serializer refused as a whole, one element at a time, so that one bad value
/// (an impossible date, "abc" in a timer) costs that value alone. Values are read in the same lexical forms the
/// serializer writes; a value that cannot be read keeps its starting value and is named in the lost list. A list
/// item that cannot be read keeps its place with starting values, because the board's cells are told apart
/// by position. Elements the record does not know are ignored, as the serializer ignores them.
/// </summary>
internal static class FieldByFieldReader
{
    private const int ShownValueLength = 40;

    /// <summary>The record held by <paramref name="text"/>, with every readable value.</summary>
    /// <exception cref="XmlException">The text is not XML at all.</exception>
    /// <exception cref="InvalidOperationException">The text's root is another record's.</exception>
    public static object Read(Type type, string text, List<string> lost)
    {
        var root = XElement.Parse(text);
        if (root.Name.LocalName != type.Name)
            throw new InvalidOperationException($"The stored text holds a {root.Name.LocalName}, not a {type.Name}.");
        return ReadRecord(type, root, type.Name, lost);
    }

    private static object ReadRecord(Type type, XElement element, string path, List<string> lost)
    {
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var child in element.Elements())
        {
            var field = type.GetField(child.Name.LocalName, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) continue;
            if (TryRead(field.FieldType, child, path + "." + field.Name, lost, out object? value)) field.SetValue(record, value);
        }
        return record;
    }

    private static bool TryRead(Type type, XElement element, string path, List<string> lost, out object? value)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (TryReadValue(type, element.Value, out value)) return true;
        if (ItemType(type) is Type item)
        {
            value = ReadList(type, item, element, path, lost);
            return true;
        }
        if (IsRecord(type))
        {
            value = ReadRecord(type, element, path, lost);
            return true;
        }
        lost.Add($"{path} \"{Shown(element.Value)}\"");
        return false;
    }

    private static IList ReadList(Type listType, Type itemType, XElement element, string path, List<string> lost)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        int index = 0;
        foreach (var child in element.Elements())
        {
            bool read = TryRead(itemType, child, $"{path}[{index}]", lost, out object? item);
            list.Add(read ? item : Fresh(itemType));
            index++;
        }
        return list;
    }

    // The serializer's own lexical forms: XML Schema's, which XmlConvert reads.
    private static bool TryReadValue(Type type, string text, out object? value)
    {
        value = null;
        try
        {
            if (type == typeof(string)) value = text;
            else if (type == typeof(int)) value = XmlConvert.ToInt32(text);
            else if (type == typeof(bool)) value = XmlConvert.ToBoolean(text);
            else if (type == typeof(float)) value = XmlConvert.ToSingle(text);
            else if (type == typeof(double)) value = XmlConvert.ToDouble(text);
            else if (type == typeof(long)) value = XmlConvert.ToInt64(text);
            else if (type == typeof(DateTime)) value = XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind);
            else return false;
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    private static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(DateTime)
        && type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) != null;

    private static object? Fresh(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type) : IsRecord(type) ? Activator.CreateInstance(type, nonPublic: true) : null;

    private static string Shown(string text) =>
        text.Length <= ShownValueLength ? text : string.Concat(text.AsSpan(0, ShownValueLength), "…");
}
