using Microsoft.Extensions.Time.Testing;
using Mizube.Services;

namespace Mizube.Lab;

/// <summary>The other players of the soak's server, who come and go, furnish their tents and write to the player.</summary>
static class Neighbours
{
    /// <summary>The pass of the player whose save waits to be moved.</summary>
    public const int MoverPass = 77;

    static readonly string[] Names = ["はなこ", "James", "チョコありがとう", "とてもながいなまえのひと", "x y", "たろう"];

    static readonly string[] MailKinds =
    [
        tmail_kind.wave, tmail_kind.choco, tmail_kind.cake, tmail_kind.emote + 1, tmail_kind.emote + 3,
        tmail_kind.reply, tmail_kind.reply_emote + 1, tmail_kind.reply_choco, tmail_kind.reply_cake, tmail_kind.reply_tento,
    ];

    /// <summary>The save that waits to be moved. Preparing it needs the game's statics for a moment.</summary>
    static readonly Lazy<MemoryStore> MovedSave = new(() =>
    {
        using var _ = RunState.Keep();
        var (running, store) = (Host.Current, new MemoryStore());
        Host.Current = new Host { Log = new MemoryLog(), Store = store, Clock = new FakeTimeProvider(), Random = new(1) };
        Saves.Middle.With(() => (my.name, my.pass) = ("ひっこし", MoverPass)).Write();
        Host.Current = running;
        return store;
    });

    public static void Live(IWeb server, Random dice, int turns)
    {
        for (; turns > 0; turns--)
        {
            var pass = dice.Next(Names.Length);
            (string, string)[] who = [("name", Names[pass]), ("pass", $"{pass}")];
            var place = dice.Next(4) == 0 ? my.first_map : my.map;
            (string, string)[] record = [.. who, ("score", $"{dice.Next(99999)}"), ("playdata", my.playdata().Replace(my.map, place))];
            Call("hona.php", "hona", record);
            Call("rank.php", "rank", record);
            Call("rank2.php", "rank2", record);
            Call("rank_area.php", "rankarea", [.. record, ("map", $"{my.map_num(place)}")]);
            Call("tento/tento.php", "save", [.. who, ("playdata", Layout(dice))]);
            if (my.name == "" || dice.Next(2) == 0)
                continue;
            Call("mail.php", "send", [.. who, ("to_name", my.name), ("to_pass", $"{my.pass}"), ("playdata", dice.Pick(MailKinds))]);
            var comment = $"{tento_box_c.visit_emote},{Names[pass]},{pass}";
            Call("tento/tento.php", "comment", [("name", my.name), ("pass", $"{my.pass}"), ("comment", comment)]);
        }

        void Call(string script, string mode, (string, string)[] keys) =>
            server.Send(new($"{OnlineServices.ScriptRoot}{script}?{WebRequest.Encode([("mode", mode), .. keys])}")).Wait();
    }

    /// <summary>Leaves that save under the name and number that the monkey asks for, which it would never guess.</summary>
    public static void OfferSave(IWeb server, string file) => server.Send(new(OnlineServices.ScriptRoot + "savedata/savedata.php")
    {
        Form =
        [
            ("mode", "save"), ("file", file),
            ("savedata_json", MovedSave.Value.Get("player")), ("savedata_json_item", MovedSave.Value.Get("item")),
        ],
    }).Wait();

    static string Layout(Random dice)
    {
        var pieces = my.items_where(i => my.item_d[i].kind == "家具");
        return $"{my.first_karpet},{my.first_kabe},"
            + string.Concat(Enumerable.Range(0, dice.Next(20)).Select(_ => $"{dice.Next(3)}_{dice.Next(4)}_{dice.Pick(pieces)}_0,"));
    }
}
