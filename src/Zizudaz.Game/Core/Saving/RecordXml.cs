using System.Globalization;
using System.Xml.Serialization;

namespace Zizudaz.Core;

/// <summary>
/// The saved records' XML form, written by the platform's standard serializer so the stored text stays
/// the same across versions. Serializers are built once per type: building one costs far more than a save.
/// </summary>
internal static class RecordXml
{
    private static readonly Dictionary<Type, XmlSerializer> serializers = new();

    public static string Write(Type type, object record)
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        SerializerFor(type).Serialize(writer, record);
        return writer.ToString();
    }

    /// <summary>The record held by <paramref name="text"/>; throws <see cref="InvalidOperationException"/> on a text of another shape.</summary>
    public static object Read(Type type, string text)
    {
        using var reader = new StringReader(text);
        return SerializerFor(type).Deserialize(reader)
            ?? throw new InvalidOperationException("The stored text holds no " + type.Name + ".");
    }

    // Locked because the front end may build them ahead on a thread of its own (see ProgressBase.PrepareSaving).
    private static XmlSerializer SerializerFor(Type type)
    {
        lock (serializers)
        {
            if (!serializers.TryGetValue(type, out var serializer))
            {
                serializer = new XmlSerializer(type);
                serializers.Add(type, serializer);
            }
            return serializer;
        }
    }
}
