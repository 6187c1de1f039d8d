/*
 * Leads from the adventure group to the request board and from the main group to the castle story.
 */
namespace Mizube.Game;

// The request board and the castle story.
public sealed partial class menu_box_c
{
    void add_goal_rows()
    {
        on("冒険", "依頼所", open_requests);
        groups["依頼所"] = add_back;
        on("依頼所", back, leave_requests);
        on("Main", "STORY", open_castle);
    }

    void add_request_entry() => add(new("依頼所", "icon_irai") { need_item = "依頼所", check_light = quest_box_d.quest_list_ok_check() });

    void add_castle_entry()
    {
        // castle_story is an index into the chapter keys. Past the last key the lookup gives null
        // and no entry is added; before that, the chapter's own key must be held.
        if (castle_script.chapter_keys.ElementAtOrDefault(my.castle_story) is { } key && my.held(key))
            add(new("STORY", "icon_story") { check_light = 1 });
    }

    void open_requests()
    {
        map_box_d.map_close();
        menu_mode("依頼所");
        quest_box_d.quest_mode(0);
    }

    void open_castle()
    {
        menu_close();
        castle_box_d.castle_box_on();
    }

    void leave_requests()
    {
        quest_box_d.quest_close();
        back_to_adventure();
    }
}
