/*
 * Checks what avatars wear and how they move in the camp. dress takes item codes in order and
 * changes pictures and colours on the rig, which the tests read back through Part and worn. The
 * walking tests step the game by frames and compare position, camera and animation. A new game
 * from the newcomer's save is started for each test.
 */
namespace Mizube.Game.Tests;

public sealed class AvatarTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Start(Saves.Newcomer);

    static man_c Player => man_box_d.player;

    public void Dispose() => game.Dispose();

    static Sprite Part(string category) => Player.rig.sprites(category).First();

    /// <summary>
    /// Codes for the same slot replace one another in order: 7205 then 7200 ends with the picture
    /// hair and nothing in hair_back. A null label means that the part shows no picture.
    /// </summary>
    [Theory]
    [InlineData("hair", "hair", 7205, 7200)]
    [InlineData("hair_back", "hair_back_4", 7205)]
    [InlineData("hair_back", null, 7205, 7201)]
    [InlineData("armL", "armL_1", 7602)]
    [InlineData("backet", "backet_2", 3203)]
    [InlineData("fuku_armR", null, 7303)]
    [InlineData("fuku_armL", "fuku_armL_0", 7303, 7301)]
    [InlineData("ear", null, 7000, 7003)]
    [InlineData("ear", "ear_3", 7003, 7004)]
    public void Codes_choose_the_pictures(string category, string? label, params int[] codes)
    {
        Player.dress(codes);
        Assert.Equal(label is null ? null : $"avatar/{category}/{label}", Part(category).Picture?.Path);
    }

    [Fact]
    public void Everything_in_the_catalogue_can_be_worn()
    {
        // Items whose kind belongs to no slot cannot be worn and are left out.
        Player.dress(my.items_where(code => tslot.of_word(my.item_d[code].kind) is not null));
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("avatar/"));
    }

    /// <summary>
    /// 7107 is the close hat, and it works before or after the hair. In the last two rows another
    /// hat replaces it, so the hair is no longer tucked.
    /// </summary>
    [Theory]
    [InlineData(true, 7206, 7107)]
    [InlineData(true, 7107, 7206)]
    [InlineData(false, 7206, 7107, 7103)]
    [InlineData(false, 7206, 7107, 7113)]
    public void Big_hair_is_tucked_away_only_while_a_close_hat_is_on(bool tucked, params int[] codes)
    {
        Player.dress(codes);
        Assert.Equal("avatar/hair_back/hair_back_5" + (tucked ? "_tucked" : ""), Part("hair_back").Picture!.Path);
    }

    [Fact]
    public void A_dye_colours_what_is_worn_and_washes_out_with_the_next_piece()
    {
        // The hair comes after its dye and washes it out, which puts the slot back to 7900.
        Player.dress([7905, 7205]);
        var undyed = Part("hair").Color;
        Assert.Equal(7900, Player.worn(tslot.hair_color));

        // 7904 dyes the hair and 7911 the clothes: the sleeve takes the garment's colour and the
        // trim stays white.
        Player.dress([7904, 7911]);
        var bright = Part("hair_back").Color;
        Assert.NotEqual(undyed, bright);
        Assert.Equal(Part("fuku").Color, Part("fuku_armL").Color);
        Assert.Equal(Color.White, Part("fuku_trim").Color);

        Player.dress([7207, 7904]);
        Assert.NotEqual(bright, Part("hair").Color);
        // dress changes what the avatar shows and leaves the saved outfit alone.
        Assert.Equal((7200, 7900), (my.hair, my.hair_color));
    }

    /// <summary>
    /// changes holds pairs of a slot word and the code expected there. 7350 puts the garment back
    /// to 7300 and so washes out its dye too; 7950 resets the clothes dye but not the hair dye
    /// 7901. Codes without pairs leave the outfit as it was.
    /// </summary>
    [Theory]
    [InlineData(7150, "帽子", 7103)]
    [InlineData(7350, "服", 7300, "服染料", 7910)]
    [InlineData(7950, "服染料", 7910)]
    [InlineData(3099)]
    [InlineData(1)]
    [InlineData(123456)]
    public void An_unknown_code_resets_its_own_slot_and_no_other(int code, params object[] changes)
    {
        game.ExpectError("その服飾アイテムはまだありません");
        Player.dress([3005, 7100, 7301, 7901, 7911]);
        var expected = Outfit();
        foreach (var change in changes.Chunk(2))
            expected[(string)change[0]] = (int)change[1];

        Player.man_kigae(code);
        Assert.Equal(expected, Outfit());

        static Dictionary<string, int> Outfit() => tslot.all.ToDictionary(slot => slot.word, Player.worn);
    }

    [Fact]
    public void A_walk_takes_forty_frames_and_brings_the_camera()
    {
        man_box_d.my_go(-2, 0, 9);
        for (var frame = 0; frame < 39; frame++)
            game.Step();
        Assert.Equal("walk", Player.rig.animator.Playing);

        game.Step();
        Assert.Equal((new Vector3(-2, 0, 9), new Vector3(-3, 8, 5.5f), "idle"), (my.pos0, Scene.Camera.Position, Player.rig.animator.Playing));

        man_box_d.my_go(3, 0, 1);
        game.Step();
        // Warping in the middle of a walk must end it, or the following frames would carry the
        // player on towards (3, 0, 1).
        man_box_d.my_warp(0, 0, 0);
        game.Wait(1);
        Assert.Equal((Vector3.Zero, Camera.Home, "idle"), (Player.Node.Position, Scene.Camera.Position, Player.rig.animator.Playing));
    }

    [Fact]
    public void At_most_six_others_stand_apart_on_the_far_bank_and_leave_with_their_names()
    {
        // Three rounds of eight ask for 24 avatars, of which six may stand.
        for (var poll = 0; poll < 3; poll++)
            for (var i = 0; i < 8; i++)
                man_box_d.man_on("はな", i, my.outfit());
        game.Wait(0.2f);

        var others = man_box_d.fishers;
        var xs = others.Select(man => man.Node.Position.X).Order().ToList();
        Assert.Equal(6, others.Count);
        Assert.Equal(new Vector3(-4.1f, 0, 10), others[0].Node.Position);
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.9f));
        // A negative X scale mirrors a figure, which is expected of those right of the middle.
        Assert.All(others, man => Assert.Equal(man.Node.Position.X > 0, man.Node.Scale.X < 0));
        // A tap on a face has to reach its own man even if a neighbour is hit by the same ray.
        Assert.All(others, man => Assert.Contains(
            Scene.RaycastAll(Scene.Camera.WorldToScreen(man.rig.Part<Node>("face").Position)), hit => man_c.fisher_of(hit.Node) == man));

        // The player's avatar is made before the title has given the name, and must not then be taken for a stranger's.
        my.name = "あとから";
        man_box_d.man_fishers_clear();
        Assert.Empty(man_box_d.fishers);
        Assert.DoesNotContain(field_labels_d.Children, label => label.Name == "text_name");
        Assert.True(Player.Node.ActiveInScene);
    }

    [Fact]
    public void A_copy_of_the_rig_moves_by_itself()
    {
        var copy = (avatar_rig)Scene.Root.Add(Player.rig.Copy());
        copy.animator.Trigger("fish_battle");
        game.Wait(0.5f);
        Assert.Equal("idle", Player.rig.animator.Playing);
        Assert.True(Vector3.Distance(copy.rod.tip.Position, Player.rig.rod.tip.Position) > 0.2f);
        // The copy's rod must follow the copy's own grip, not that of the rig it was made from.
        Assert.True(Vector3.Distance(copy.Part<Node>("sao").Position, copy.Part<Node>(avatar_rig.grip).Position) < 0.001f);
    }
}
