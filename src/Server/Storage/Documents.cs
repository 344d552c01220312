using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sixfold.Server;

/// <summary>
/// The feature state that one transaction has touched. A document is any plain class, stored as JSON under the key that
/// its <see cref="DocumentAttribute"/> gives and an owner; it is written back only if it has changed.
/// </summary>
sealed class Documents(Database database)
{
    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Converters = { new MessageConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FillGetOnlyCollections } },
    };

    readonly Dictionary<(Type Kind, ulong Owner), (object Document, string Stored)> open = [];

    public T Open<T>(ulong owner)
        where T : class, new()
    {
        if (open.TryGetValue((typeof(T), owner), out var entry))
            return (T)entry.Document;

        var stored = (string?)
            database.Value(
                "SELECT json FROM documents WHERE kind = $1 AND owner = $2",
                DocumentAttribute.KeyOf(typeof(T)),
                owner
            );
        var document = stored is null ? new T() : JsonSerializer.Deserialize<T>(stored, Json)!;
        open[(typeof(T), owner)] = (document, stored ?? JsonSerializer.Serialize(document, Json));
        return document;
    }

    public void Delete<T>(ulong owner)
    {
        open.Remove((typeof(T), owner));
        database.Execute(
            "DELETE FROM documents WHERE kind = $1 AND owner = $2",
            DocumentAttribute.KeyOf(typeof(T)),
            owner
        );
    }

    public void Save()
    {
        foreach (var ((kind, owner), (document, stored)) in open)
        {
            var json = JsonSerializer.Serialize(document, kind, Json);
            if (json != stored)
                database.Execute(
                    "REPLACE INTO documents VALUES ($1, $2, $3)",
                    DocumentAttribute.KeyOf(kind),
                    owner,
                    json
                );
        }
    }

    /// <summary>Left alone, the serialiser writes a `{ get; } = []` list and then drops it on reading.</summary>
    static void FillGetOnlyCollections(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
            if (property.Set is null && typeof(System.Collections.ICollection).IsAssignableFrom(property.PropertyType))
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
    }

    /// <summary>Keeps a protocol record inside a document in its wire form, which is compact and survives renames.</summary>
    sealed class MessageConverter : JsonConverter<IMessageBody>
    {
        public override bool CanConvert(Type type) => typeof(IMessageBody).IsAssignableFrom(type);

        public override IMessageBody Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Wire.Read(type, reader.GetBytesFromBase64());

        public override void Write(Utf8JsonWriter writer, IMessageBody message, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(Wire.Write(message));
    }
}
