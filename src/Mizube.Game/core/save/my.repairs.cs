namespace Mizube.Game;

// Mending a save that reads but is old, partial or odd. Each repair touches its own field and keeps the rest.
public static partial class my
{
    static void repair_loaded_game()
    {
        repair_item_states();
        repair_lists();
        if (first_game_start_done == 0)
            first_game_start_init();

        if (map_num(map) == 0)
            map = first_map;
        lv = Math.Max(lv, 1);
        if (sao == 0)
            take_first_tools();
        if (body == 0)
            wear_first_outfit();
        foreach (var (slot, field) in outfit_fields)
            if (tslot.of_block(field()) != slot)
                field() = slot.fallback_code;
        (sao, esa, tate) = (in_block(sao, first_sao), in_block(esa, first_esa), in_block(tate, first_tate));
        (karpet, kabe) = (in_block(karpet, first_karpet), in_block(kabe, first_kabe));
        item[first_karpet].have = 1;
        item[first_kabe].have = 1;
    }

    /// <summary>An index as it is if it lies in the block that begins at <paramref name="first"/>, and otherwise that first one.</summary>
    static int in_block(int i_item, int first) => i_item >= first && i_item < first + tslot.block_size ? i_item : first;

    static void repair_item_states()
    {
        if (item.Count > max_item)
            item.RemoveRange(max_item, item.Count - max_item);
        fill_up(item, max_item);
        for (var i = 0; i < max_item; i++)
        {
            item[i] ??= new titem();
            item[i].rare = padded(item[i].rare, titem.rarities);
        }
    }

    static void repair_lists()
    {
        for (var i = 0; i < tana.Count; i++)
            if (tana[i] is null || !is_item_index(tana[i].set_item))
                tana[i] = new ttana();
        fill_up(tana, max_tana_all);

        if (onaka_flug.Length < max_flug)
            onaka_flug = new int[max_flug];
        if (honahona_flug.Length < max_flug)
            honahona_flug = new int[max_flug];
        rank_in_area = padded(rank_in_area, max_rank_area);

        quest.RemoveAll(request => request is null || !is_item_index(request.need_item) || !is_item_index(request.item));
        store.RemoveAll(offer => offer is null || !is_item_index(offer.item));
        tento_kagu.RemoveAll(placed => placed is null || !is_item_index(placed.item));
        maillog.RemoveAll(mail => mail is null);
        trim_mail_log();
        present_item.RemoveAll(present => present is null);

        // A campaign is found by its position, so a lost one leaves a blank.
        for (var i = 0; i < campaign_d.Count; i++)
        {
            campaign_d[i] ??= new tcampaign();
            campaign_d[i].stage ??= [];
            campaign_d[i].stage.RemoveAll(step => step is null);
        }
    }

    static int[] padded(int[]? numbers, int length)
    {
        if (numbers is null || numbers.Length < length)
            Array.Resize(ref numbers, length);
        return numbers;
    }
}
