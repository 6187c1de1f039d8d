using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mizube.Game;

/// <summary>The two JSON documents of a save: the player record and the item states.</summary>
public static class save_documents
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new null_as_empty_text() },
    };

    /// <summary>Reused, because the item document is some 750 KB and is written after every change.</summary>
    static readonly ArrayBufferWriter<byte> item_buffer = new();

    /// <summary>Most of the 10,000 states are untouched; copying their text is far quicker than writing it anew.</summary>
    static readonly byte[] blank_item = JsonSerializer.SerializeToUtf8Bytes(new my.titem(), options);

    public static string write_player(my.tplayer player) => JsonSerializer.Serialize(player, options);

    public static string write_items(List<my.titem> items) => Encoding.UTF8.GetString(write_item_bytes(items));

    /// <summary>The item document as UTF-8, valid until the next call.</summary>
    public static ReadOnlySpan<byte> write_item_bytes(List<my.titem> items)
    {
        item_buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(item_buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray(nameof(my.SerializableList<>.list));
            foreach (var state in items)
            {
                if (state is { have: 0, get_num: 0, unlock: 0, make_num: 0, rank: 0, rare: [0, 0, 0, 0, 0] })
                    json.WriteRawValue(blank_item, skipInputValidation: true);
                else
                    JsonSerializer.Serialize(json, state, options);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return item_buffer.WrittenSpan;
    }

    /// <summary>
    /// What the documents hold, or null when either cannot be read. An empty player text gives a blank record, and an empty item
    /// text no list.
    /// </summary>
    public static (my.tplayer player, List<my.titem>? items)? read(string player_json, string item_json)
    {
        try
        {
            var player = player_json == "" ? new my.tplayer() : parse<my.tplayer>(player_json);
            return (player, item_json == "" ? null : parse<my.SerializableList<my.titem>>(item_json).list);
        }
        catch (JsonException fault)
        {
            Log.Info($"unreadable save document at {fault.Path}");
            return null;
        }
    }

    static T parse<T>(string json) => JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException();

    sealed class null_as_empty_text : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions _) => reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? text, JsonSerializerOptions _) => writer.WriteStringValue(text ?? "");
    }
}
