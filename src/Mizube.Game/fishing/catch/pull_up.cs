namespace Mizube.Game;

/// <summary>A catch or a find in the air: its pieces fly up one after another, are shown off, and drop to be credited one by one.</summary>
public sealed class pull_up(int i_item)
{
    const float rise_sec = 0.8f, stagger_sec = 0.2f, glint_sec = 0.3f;

    /// <summary>The place on the screen that the pieces fly up to.</summary>
    public static readonly Vector2 top = Scene.Size * new Vector2(0.5f, 0.725f);

    readonly List<(Node piece, Vector3 landing)> fishup_obj = [];

    /// <summary>A fish or a gathered thing in the world, with its picture as the child "fish_cg".</summary>
    public static Node body(string name, int i_item)
    {
        var size = my.fish_scale(Math.Max(my.item_d[i_item].cm, 1));
        var body = new Node(name) { Scale = new(size) };

        // The picture grows more slowly than the body, so that a whale leaves room in the pond for its neighbours.
        var picture = body.Add(new Sprite("fish_cg", my.item_picture_or_none(i_item)) { Scale = new(0.92f / MathF.Pow(size, 0.55f)) });

        // The water over it is darkened at night already; darkened twice, one fish could not be told from another.
        picture.Shading = Shading.Unlit;
        return body;
    }

    public static Sprite picture_of(Node body) => body.Part<Sprite>("fish_cg");

    /// <param name="badge">What makes this one special, if anything does.</param>
    /// <param name="at_launch">Called as each piece sets off.</param>
    /// <param name="at_top">Called once the last piece is up.</param>
    public void rise(List<Node> pieces, Vector3 up, Vector3 landing, tbadge? badge, Action at_launch, Action at_top)
    {
        foreach (var (i, piece) in pieces.Index())
        {
            var (aside, fan) = i == 0 ? (0, 0) : (Dice.Range(-0.5f, 0.5f), i - pieces.Count * 0.5f);
            fishup_obj.Add((piece, landing + new Vector3(aside, 0, 0.02f * fan)));

            var picture = picture_of(piece);
            piece.MoveTo(up + new Vector3(aside, 0.02f * fan, 0.06f * fan), rise_sec, Ease.OutExpo).Delay(stagger_sec * i);
            Tween.Sequence()
                .Wait(stagger_sec * i)
                .Call(() => (picture.Layer, picture.Shading) = (layers.air, Shading.Unlit))
                .Call(at_launch)
                .Then(picture.RollTo(-80, 0.1f, Ease.OutExpo))
                .Then(picture.RollTo(-10, 0.7f, Ease.InOutSine));
        }
        Tween.After(glint_sec, () => effect_box_d.glint(up, badge?.rays ?? theme.cream, badge is null ? 8 : 28));
        if (badge is not null)
            catch_banner_d.show_badge(badge, up);
        Tween.After(stagger_sec * (pieces.Count - 1) + rise_sec + (badge is null ? 0.1f : 0), at_top);
    }

    /// <summary>Names what is in the air, and waits for a tap before the story player runs <paramref name="cue"/>.</summary>
    public void show_off(string cue, int rarity = 0)
    {
        var row = my.item_d[i_item];
        var count = fishup_obj.Count >= 2 ? $" x{fishup_obj.Count}" : "";
        var rare = rarity >= 1 ? $" <b><{my.rare_name(rarity)}></b>" : "";
        catch_banner_d.show_name(row.name + count + rare, row.cm);
        story_box_d.story_on(["", cue]);
    }

    /// <param name="landed">Called once the last piece is credited.</param>
    public void drop(Action landed)
    {
        catch_banner_d.hide();
        foreach (var (i, (piece, landing)) in fishup_obj.Index())
        {
            var fall = Tween.Sequence()
                .Wait(0.5f / fishup_obj.Count * i)
                .Then(piece.MoveTo(landing, 0.82f, Ease.OutBounce))
                .With(picture_of(piece).RollTo(10, 0.8f, Ease.InOutSine))
                .OnDone(() => credit(piece));
            if (i == fishup_obj.Count - 1)
                fall.OnDone(landed);
        }
    }

    void credit(Node piece)
    {
        effect_box_d.puff(piece.Position);
        piece.Destroy();
        var limit = my.max_item_have(i_item);
        if (my.item[i_item].have < limit)
            state_box_d.item_get(i_item, 1);
        else
            mes_box_d.mes_on0($"『{my.item_d[i_item].name}』はこれ以上所持できませんでした(最大{limit})");
    }
}
