namespace Mizube.Game;

// Drawing up each day's requests.
public sealed partial class quest_box_c
{
    const string board_item = "依頼所";

    /// <summary>The slot that always pays experience, and the one that thins out the fish held most.</summary>
    const int exp_slot = 3, surplus_slot = 4;

    const int star_surcharge = 3, most_exp = 99_999;

    /// <summary>The one client who pays a Q coin on top.</summary>
    static readonly (string name, string thanks) generous_client = ("きゅま五郎", "わーい、ありがとう♪");

    static readonly (string name, string thanks)[] clients =
    [
        ("ドー夏夫", "ドーもありがとう～!"),
        ("どっすんドス男", "助かったべぇ～! どすんどすん!"),
        ("ぱちんぽちん", "やったー! ぱちぱちぱっちん!"),
        ("バーム・クーヘン美", "あら、助かりましたわ、おほほ"),
        ("ポン出りん", "やだ～ありがと～うれし～!"),
        ("チュロ須院長", "Yes! これを待ってました!"),
    ];

    /// <summary>Each sets its reward on the request of a slot and answers it in words.</summary>
    static readonly Func<my.tquest, int, string>[] rewards = [offer_gold, offer_onaka, offer_fp, offer_star, offer_exp];

    /// <summary>Replaces the requests, once on each day that the board is owned.</summary>
    public void quest_make()
    {
        if (my.quest_last_day == Clock.Now.Day || !my.held(board_item))
            return;
        my.quest_last_day = Clock.Now.Day;
        my.quest = [.. Enumerable.Range(0, my.max_quest()).Select(new_quest)];
    }

    /// <summary>1 when some request can be delivered now.</summary>
    public int quest_list_ok_check() => my.held(board_item) && my.quest.Exists(quest => quest.name != "" && can_deliver(quest)) ? 1 : 0;

    static int held_for(my.tquest quest) => my.item[quest.need_item].have;

    static bool can_deliver(my.tquest quest) => quest.done == 0 && held_for(quest) >= quest.a;

    static my.tquest new_quest(int slot)
    {
        var quest = new my.tquest { need_item = my.random_fish_enable_get(""), a = Dice.Range(2, 5) };
        if (slot == surplus_slot)
        {
            quest.need_item = my.most_many_fish("");
            quest.a = Math.Max(9, held_for(quest) / 3);
        }
        quest.a += Math.Max(0, held_for(quest) / 10);

        quest.prize = (slot == exp_slot ? offer_exp : Dice.Pick(rewards))(quest, slot);
        quest.q = quest.exp == 0 ? Dice.Range(0, 2) : 0;
        (quest.irai_man, quest.irai_self) = quest.q == 1 ? generous_client : Dice.Pick(clients);
        quest.name = $"{my.item_d[quest.need_item].name}x{quest.a}";
        return quest;
    }

    static string offer_gold(my.tquest quest, int slot) => my.gold_s(quest.gold = (int)(my.sell_gold(quest.need_item) * quest.a * 1.1f) + 20);

    static string offer_onaka(my.tquest quest, int slot) => $"お腹 +{quest.onaka = Dice.Range(5, my.max_onaka())}";

    static string offer_fp(my.tquest quest, int slot) => $"FP +{quest.fp = Dice.Range(5, 11) + (my.lv >= 20 ? 3 : 0)}";

    static string offer_star(my.tquest quest, int slot)
    {
        quest.a += star_surcharge;
        return my.color_rich_text($"★ +{quest.star = 1}", my.color_star);
    }

    static string offer_exp(my.tquest quest, int slot)
    {
        var level_exp = my.need_exp(my.lv);
        quest.exp = Math.Min(Dice.Range(level_exp / 100 + 1, level_exp / (slot == exp_slot ? 75 : 50) + 1), most_exp);
        return my.color_rich_text($"経験値 +{quest.exp}", my.color_exp);
    }
}
