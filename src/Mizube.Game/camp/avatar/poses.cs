namespace Mizube.Game;

/// <summary>Every movement of the avatar rig, each a row of attitudes that follow one another at even intervals.</summary>
public static class poses
{
    static readonly Vector2 bucket_set_down = new(-0.3f, -0.17f);

    static readonly tpose standing = new(arm_r: -33, arm_l: 46, rod: -27, load: -8);
    static readonly tpose waiting = new(arm_r: 42, arm_l: -4, rod: -47, load: 14, bucket_down: true);
    static readonly tpose holding = waiting with { arm_r = 46, arm_l = -8, rod = -54, load = 52, lean = 3 };
    static readonly tpose reeling = holding with { rod = -62, load = 92, lean = -7, nod = -4, stretch = -0.03f };
    static readonly tpose wound_up = waiting with { arm_r = -50, arm_l = 95, rod = -72, load = -24, lean = -9, nod = -4, stretch = -0.05f };
    static readonly tpose cheering = waiting with { arm_r = -118, arm_l = 112, rod = -12, load = -10, tail = -18 };
    static readonly tpose stooping = waiting with { arm_r = 70, arm_l = 60, rod = -55, load = -6, lean = -20, nod = -6, stretch = -0.1f };

    public static readonly Motion[] motions =
    [
        loop("idle", 2.6f, standing, standing with { stretch = 0.022f, nod = 1.8f, arm_l = 49, load = -13, tail = -12 }),

        loop("walk", 0.44f,
            standing with { stride = 26, lean = 2.5f, arm_l = 30, load = -16, tail = 10 },
            standing with { hop = 0.07f, stretch = 0.02f },
            standing with { stride = -22, lean = -2.5f, arm_l = 52, load = -16, tail = -14 },
            standing with { hop = 0.07f, stretch = 0.02f }),

        once("fish_lod_go", 0.8f, then: "fish_wait",
            waiting, wound_up, wound_up with { rod = -80, load = -36 },
            waiting with { arm_r = -20, arm_l = 100, rod = -8, load = 48, lean = 6, hop = 0.08f, stretch = 0.05f },
            waiting with { rod = -28, load = -12 }, waiting),

        loop("fish_wait", 2, waiting, waiting with { stretch = 0.02f, nod = -3, rod = -49, load = 21, tail = -14 }),

        once("fish_hit", 0.45f, then: "fish_idle",
            holding, holding with { hop = 0.2f, stretch = 0.08f, load = 100, tail = -30 }, holding with { stretch = -0.07f, load = 60 }, holding),

        loop("fish_idle", 0.7f, holding, holding with { rod = -52, load = 66, lean = 5, tail = -10 }),

        loop("fish_battle", 0.32f,
            reeling, reeling with { arm_r = 64, load = 102, tail = -20 },
            reeling with { arm_r = 50, lean = -10, rod = -65, stretch = -0.05f }, reeling with { arm_r = 32, load = 104 }),

        once("fish_up", 1.6f, then: "idle",
            reeling, cheering with { hop = 0.34f, stretch = 0.07f, load = 30 }, cheering with { stretch = -0.07f },
            cheering with { hop = 0.18f, nod = 6 }, cheering with { stretch = -0.04f }, cheering with { nod = -6 },
            cheering with { nod = 5 }, cheering),

        once("gather", 1.1f, then: "idle",
            standing, stooping, stooping with { arm_r = 45, lean = -13 }, stooping,
            cheering with { hop = 0.16f, arm_l = 55, rod = -30, stretch = 0.05f }, cheering with { arm_l = 50, rod = -28 }),
    ];

    static Motion loop(string name, float seconds, params tpose[] row) => through(new(name, seconds) { Loops = true }, row);

    static Motion once(string name, float seconds, string then, params tpose[] row) => through(new(name, seconds) { Next = then }, row);

    static Motion through(Motion motion, tpose[] row)
    {
        return motion
            .Height("", each(pose => pose.stretch))
            .Width("", each(pose => -pose.stretch / 2))
            .Y(avatar_rig.hips, each(pose => pose.hop))
            .Roll(avatar_rig.waist, each(pose => pose.lean))
            .Roll(avatar_rig.neck, each(pose => pose.nod))
            .Roll(avatar_rig.tail, each(pose => pose.tail))
            .Roll(avatar_rig.leg_l, each(pose => pose.stride))
            .Roll(avatar_rig.leg_r, each(pose => -pose.stride))
            .Roll(avatar_rig.shoulder_r, each(pose => pose.arm_r))
            .Roll(avatar_rig.shoulder_l, each(pose => pose.arm_l))
            .Roll(avatar_rig.grip, each(pose => pose.rod - pose.arm_l - pose.lean))
            .Roll(avatar_rig.rod_load, each(pose => pose.load))
            .X(avatar_rig.bucket, each(pose => pose.bucket_down ? bucket_set_down.X : 0))
            .Y(avatar_rig.bucket, each(pose => pose.bucket_down ? bucket_set_down.Y : pose.hop));

        float[] each(Func<tpose, float> value) => [.. row.Select(value)];
    }
}
