using System.Globalization;
using System.Text.Json.Nodes;

namespace Mizube.Game.Tests;

public class SaveTests : BareGame
{
    /// <summary>
    /// Plants the documents in the store as they are, without the game's own writer, so they may
    /// hold what the game would never write.
    /// </summary>
    void Load(string player, string item = "")
    {
        (Store.Flushed["player"], Store.Flushed["item"]) = (player, item);
        Restart();
    }

    void SavePlayer(int gold)
    {
        (my.name, my.gold, my.item[1].have) = ("たろう", gold, 5);
        my.save_mode2();
    }

    [Fact]
    public void A_first_start_gives_the_new_game_and_no_notice()
    {
        Assert.Equal(("はじまりの池", 1, 10, 99, 3, 5), (my.map, my.lv, my.onaka, my.fish_pool, my.wood_pool, my.tana.Count));
        Assert.Equal([3000, 3100, 3200, 9000, 9100], new[] { my.sao, my.esa, my.tate, my.karpet, my.kabe });
        int[] outfit = [my.ear, my.hat, my.hair, my.earing, my.fuku, my.under, my.face, my.body, my.tail, my.hair_color, my.fuku_color];
        Assert.Equal([7003, 7103, 7200, 7800, 7300, 7400, 7500, 7600, 7703, 7900, 7910], outfit);
        // The starting outfit is worn without being owned; floor 9000 and wall 9100 alone are
        // counted as possessions.
        Assert.Equal([9000, 9100], my.items_where(i => my.item[i].have > 0));
        Assert.Empty(my.save_notices);
    }

    /// <summary>
    /// German writes a decimal comma, and the Thai and Saudi cultures use other calendars by
    /// default, so a number or date formatted without a fixed culture would show.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void The_documents_keep_their_format_and_round_trip_under_any_locale(string locale)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            (my.tp, my.cm_inter_time, my.item[9999].rare[4]) = (1.5f, new DateTime(2026, 3, 4, 15, 6, 7), 2);
            my.campaign_d.Add(new() { name = "春", stage = [new() { fish_a = 3 }] });
            SavePlayer(gold: 1234);
            // A copy is needed, because the later save writes into the same dictionary.
            var written = Store.Flushed.ToDictionary();

            var keys = JsonNode.Parse(written["player"])!.AsObject().Select(field => field.Key).ToList();
            // Count and positions pin the order of the fields, so adding or moving one breaks this
            // line on purpose.
            Assert.Equal((104, "name", "tana", "cm_inter_time", "option_name_hidden"), (keys.Count, keys[0], keys[47], keys[82], keys[103]));
            Assert.Contains("\"tp\":1.5,", written["player"]);
            Assert.Contains("\"cm_inter_time\":\"2026/03/04 15/06/07\"", written["player"]);
            var items = JsonNode.Parse(written["item"])!["list"]!.AsArray();
            Assert.Equal(10000, items.Count);
            Assert.Equal("""{"have":5,"get_num":0,"unlock":0,"make_num":0,"rank":0,"rare":[0,0,0,0,0]}""", items[1]!.ToJsonString());

            Restart();
            Assert.Equal((1234, 2, "1,234円"), (my.gold, my.item[9999].rare[4], my.gold_s(my.gold)));
            my.save_mode2();
            Assert.Equal(written, Store.Flushed);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use next.
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void An_odd_save_is_repaired_field_by_field()
    {
        Load(
            """
            {"name":"たろう","first_game_start_done":1,"gold":77,"lv":-3,"map":"月面","sao":3005,"esa":12,"tate":3203,"body":7601,"hat":99999,
             "hair":7207,"karpet":9005,"tana":[{"set_item":1,"set_a":2},null,{"set_item":10000}],"quest":null,"store":[null,{"item":-1}],
             "onaka_flug":[1,1],"rank_in_area":[0,4],"pop_log":[null],"mail_before_send_man":null,"campaign_d":[{"stage":null}],
             "move_map_time":"yesterday","cm_remove_buyed_time":"?","sell_last_time":"2025/12/31 01/02/03"}
            """,
            """{"list":[null,{"have":4,"rare":[1]},{"rare":null}]}""");

        Assert.Equal(("たろう", 77, 1, "はじまりの池", ""), (my.name, my.gold, my.lv, my.map, my.mail_before_send_man));
        Assert.Equal([3005, 3100, 3203, 7601, 7103, 7207, 9005], new[] { my.sao, my.esa, my.tate, my.body, my.hat, my.hair, my.karpet });
        // The null shelf and item 10000, one past the last index 9999, become empty shelves, and
        // the list is filled up to five.
        Assert.Equal([1, 0, 0, 0, 0], my.tana.Select(shelf => shelf.set_item));
        Assert.Equal((0, 0, 0), (my.quest.Count, my.store.Count, my.campaign_d[0].stage.Count));
        // Two short arrays are treated differently: onaka_flug is replaced by 99 zeros, while
        // rank_in_area keeps its values and is padded to nine.
        Assert.Equal(new int[99], my.onaka_flug);
        Assert.Equal([0, 4, 0, 0, 0, 0, 0, 0, 0], my.rank_in_area);
        // An unreadable time falls back field by field: move_map_time to the default date,
        // cm_remove_buyed_time to now.
        Assert.Equal((default, Clock.Now, new DateTime(2025, 12, 31, 1, 2, 3)), (my.move_map_time, my.cm_remove_buyed_time, my.sell_last_time));
        // The short item list grows to 10000 entries, and the starting floor is owned although the
        // save never mentions it.
        Assert.Equal((10000, 4, 1, 1), (my.item.Count, my.item[1].have, my.item[1].rare[0], my.item[9000].have));
        Assert.All(my.item, state => Assert.Equal(5, state.rare.Length));
        Assert.Empty(my.save_notices);
    }

    [Theory]
    [InlineData("player", "{\"name\":\"た")]
    [InlineData("player", "null")]
    [InlineData("player", "")]
    [InlineData("item", "[1,2]")]
    public void An_unreadable_save_is_set_aside_and_the_backup_is_played(string key, string rubbish)
    {
        // Two saves with different gold tell the copies apart: the later one, 20, is spoiled, so
        // finding 10 proves that the backup was loaded.
        SavePlayer(gold: 10);
        Restart();
        SavePlayer(gold: 20);
        Store.Flushed[key] = rubbish;
        Restart();

        Assert.Equal(("たろう", 10, 5), (my.name, my.gold, my.item[1].have));
        Assert.Equal(rubbish, Assert.Single(Store.SetAside)[key]);
        Assert.Contains("バックアップから復元", Assert.Single(my.save_notices));
        // After the recovery the main copy holds the backup's content again.
        Assert.Equal(Store.Flushed, Store.Backup);
    }

    [Fact]
    public void With_no_good_copy_both_are_set_aside_and_a_new_game_starts()
    {
        Store.Backup = new() { ["player"] = "also broken" };
        Load("broken");

        Assert.Equal(("", 1), (my.name, my.lv));
        // The main save is set aside first, then the backup.
        Assert.Equal(["broken", "also broken"], Store.SetAside.Select(copy => copy["player"]));
        Assert.Contains("はじめから", Assert.Single(my.save_notices));
    }

    [Fact]
    public void Failing_saves_are_told_once_and_never_reported_as_done()
    {
        Store.IsFull = true;
        // The first call returns false, so the second runs too; two failures must leave a single
        // notice.
        Assert.False(my.save_mode3(0) || my.save_mode3(0));
        Assert.Single(my.save_notices);
        Assert.DoesNotContain("save mode 2 > done.", Diagnostics.Lines);

        Store.IsFull = false;
        Assert.True(my.save_mode3(0));
    }

    [Fact]
    public void A_moved_save_bypasses_the_store_and_replaces_nothing_unless_it_reads_in_full()
    {
        (my.name, my.gold) = ("はなこ", 50);
        my.save_mode3(my.transfer_mode);
        var (player, items) = (my.http_trans_json, my.http_trans_json_item);
        Assert.Empty(Store.Flushed);
        Assert.True(my.is_whole_save(player, items));
        // Either document alone is not enough, and neither is an item list short of its last nine
        // characters.
        Assert.False(my.is_whole_save("{}", items) || my.is_whole_save(player, "{}") || my.is_whole_save(player, items[..^9]));

        (my.gold, my.http_trans_json_item) = (60, items[..^9]);
        // The gold is changed to 60 first, so that a refused load can be seen to have left it
        // alone.
        Assert.Equal((false, 60), (my.load_mode3(my.transfer_mode), my.gold));
        my.http_trans_json_item = items;
        Assert.Equal((true, 50), (my.load_mode3(my.transfer_mode), my.gold));

        // In this mode an ordinary save writes nothing to the store.
        my.non_save_mode = 1;
        my.save_mode2();
        Assert.Empty(Store.Flushed);
    }
}
