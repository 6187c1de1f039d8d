/*
 * Checks that a save brings back what went into it. Run saves the running game, empties the
 * statics, loads the save into them and compares player fields and items with those held before,
 * throwing a SoakFault at the first difference.
 */
using System.Reflection;
using System.Text.Json;

namespace Mizube.Lab;

/// <summary>Saves the running game, loads that into a blank one and compares the two. The running game is then put back untouched.</summary>
static class SaveCheck
{
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// Pairs the public fields of tplayer by name with those of my, so a field added to both is
    /// checked too.
    /// </summary>
    static readonly FieldInfo[] Saved = [.. typeof(my.tplayer).GetFields().Select(field => typeof(my).GetField(field.Name)!)];

    public static void Run()
    {
        // Turned into text at once: a lazy query would read the fields only after the load and
        // compare the loaded game with itself.
        var (player, items) = (Saved.Select(TextOf).ToList(), my.item);
        using var _ = RunState.Keep();
        SoakFault.Unless(my.save_mode3(my.transfer_mode), "the game does not save");

        // Carried across the reset, because the load needs the documents just saved and the item
        // catalogue.
        var (documents, catalogue) = ((my.http_trans_json, my.http_trans_json_item), my.item_d);
        RunState.Reset();
        ((my.http_trans_json, my.http_trans_json_item), my.item_d) = (documents, catalogue);
        SoakFault.Unless(my.load_mode3(my.transfer_mode), "the save does not load");

        foreach (var (field, before) in Saved.Zip(player))
            if (TextOf(field) != before)
                throw new SoakFault($"{field.Name} was saved as {before} and loads as {TextOf(field)}");
        for (var i = 0; i < items.Count; i++)
            if (!Same(items[i], my.item[i]))
                throw new SoakFault($"item {i} was saved as {TextOf(items[i])} and loads as {TextOf(my.item[i])}");
    }

    static bool Same(my.titem a, my.titem b) =>
        (a.have, a.get_num, a.unlock, a.make_num, a.rank) == (b.have, b.get_num, b.unlock, b.make_num, b.rank) && a.rare.SequenceEqual(b.rare);

    static string TextOf(FieldInfo field) => TextOf(field.GetValue(null));

    /// <summary>A save keeps times to the second.</summary>
    static string TextOf(object? value) => value is DateTime time ? $"{time:s}" : JsonSerializer.Serialize(value, WithFields);
}
