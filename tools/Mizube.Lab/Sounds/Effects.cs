/*
 * Builds the game's sound effects from code, as a table of recipes that mix struck, blown and
 * noisy parts. Each recipe holds a name, a loudness and a function, so filling the table makes no
 * sound yet; the signal arises when that function is called. Within a recipe, a factor or a shift
 * by At belongs to the part it follows, while Room after a bracket takes in the whole mix. The
 * handle of the reel is the one loop: its recipe calls Reel and passes on the loop's length, which
 * Reel also uses to space its clicks.
 */
using static Mizube.Lab.Foley;
using static Mizube.Lab.Instruments;
using static Mizube.Lab.Score;
using static Mizube.Lab.Signal;

namespace Mizube.Lab;

/// <summary>The recipe of every sound effect. All that has a tune is in C major, because rewards often sound together.</summary>
static class Effects
{
    // Loudness in dB. What is heard most is softest; the stacked ones start several times in one frame and add up.
    const double Stacked = -26, Touch = -24, Event = -21, Fanfare = -19;

    /// <summary>
    /// Serves both as the LoopSeconds of "neji" and as the time over which Reel spreads its teeth.
    /// Keep the two on this one value, or the clicks would no longer fill the loop evenly.
    /// </summary>
    const double ReelSeconds = 0.8;
    /// <summary>
    /// More teeth make the clicks denser, not the turn longer: 20 give one every 0.04 s, 40 would
    /// give one every 0.02 s.
    /// </summary>
    const int ReelTeeth = 20;

    /// <summary>
    /// Parts of a tune meet by their steps, so a change to one tempo or note length must be matched
    /// in the others. In "rankup" the flute has 1 + 1 + 2 + 1 + 1 = 6 steps before its last note
    /// and the harp 2 + 2 + 2 = 6; at 0.1 s a step both land at 0.6 s, just where the bell comes in
    /// after its one rest of 0.6 s. The names are looked up elsewhere too: Screens.CheckAllClosed
    /// asks for the loop "neji".
    /// </summary>
    public static readonly Recipe[] All =
    [
        // Buttons and panels
        new("1", Touch, () => Knock(Pitch("G5")) * 0.4 + Ring(Pitch("G5"), 0.1, (1, 1, 1))),
        new("pop", Touch, () => Glide(0.12, 390, 1300).Struck(0.005)),
        new("select", Touch, () => Ring(Pitch("C6"), 0.08, (1, 1, 1), (2, 0.15, 0.5))),
        new("menu", Touch, () => Play(Marimba, 0.045, "C5 G5")),
        new("menu_tab", Touch, () => Play(Marimba, 0.1, "E5") + Tick(2200) * 0.3),
        new("ok", Event, () => Play(Kalimba, 0.08, "G5 C6")),
        new("push_ok", Event, () => Thud(260) * 0.5 + Play(Marimba, 0.07, "E5 G5+C6")),
        new("mes", Event, () => Whoosh(0.22, 900, 2600) * 0.5 + Play(Kalimba, 0.09, "- A5 E6 D6")),
        new("self", Touch, () => Play(Flute, 0.07, "E5 A5 G5")),
        new("start", Fanfare, () =>
            (Play(Harp, 0.06, "C4 G4 C5 E5 G5 A5") + Play(Bell, 0.36, "- C6") + Whoosh(0.9, 400, 2400) * 0.4).Room(0.3)),

        // Gains
        new("item", Touch, () => Play(Kalimba, 0.055, "E5 A5") + Bubble(520) * 0.4),
        new("item_get", Event, () => Play(Kalimba, 0.075, "C5 E5 G5 C6+E6").Room()),
        new("have", Touch, () => Rustle(0.12, 1400) * 0.6 + (Thud(220) + Bubble(440) * 0.6).At(0.06)),
        new("coin", Event, () => Clink(Pitch("C7"), 0.14) * 0.7 + Clink(Pitch("E7"), 0.4).At(0.06) + Coins(3, 0.14).At(0.1) * 0.3),
        new("q2", Event, () => (Clink(Pitch("G6")) * 0.6 + Play(MusicBox, 0.06, "- D6 G6")).Room()),
        new("star1", Event, () => (Play(MusicBox, 0.05, "C6 G6 E6 C7") + Glitter(5, 0.3).At(0.15)).Room()),
        new("heart", Event, () => (Bubble(330) * 0.5 + Play(Kalimba, 0.13, "E5+G5 A5+C6")).Room(0.3)),
        new("exp", Event, () => Play(Marimba, 0.04, "G5 A5 C6 D6 E6").Room()),
        new("kaifuku3", Event, () =>
            (Play(Harp, 0.07, "G4 C5 D5 G5 C6 D6") + Drops(8, 0.5, 700, 1500) * 0.4 + Play(Strings, 0.5, "C5+G5") * 0.3).Room(0.3)),
        new("up", Event, () => (Glide(0.2, Pitch("G4"), Pitch("G5")).Swell() * 0.5 + Play(MusicBox, 0.09, "-:2 G5 D6")).Room()),
        new("up2", Event, () => (Repeat(3, 0.08, i => Bubble(300 + 100 * i)) + Play(Kalimba, 0.24, "- E5+C6") * 0.7).Room()),
        new("state_up", Event, () => (Play(Horn, 0.09, "C4+G4 E4+C5 G4+E5:3") + Glitter(6, 0.4).At(0.2)).Room()),

        // Fanfares
        new("new", Fanfare, () => (Play(MusicBox, 0.09, "G5 C6:0.5 D6:0.5 E6+G6") + Play(Marimba, 0.18, "C5 G5") * 0.6).Room()),
        new("reaitem1", Fanfare, () =>
            (Play(Bell, 0.09, "A5 C6 E6 D6 G6+C6") + Play(Strings, 0.35, "F4+C5 E4+G4+C5:1.5") * 0.35 + Glitter(14, 0.9).At(0.3)).Room()),
        new("lvup", Fanfare, () =>
            (Play(Horn, 0.11, "G4 C5 E5 G5:2 F5 A5 G5+C6:6") + Play(Harp, 0.11, "C4:3 E4:2 F4:2 C4+E4+G4") * 0.6
                + Glitter(10, 0.7).At(0.8)).Room(0.3)),
        new("rankup", Fanfare, () =>
            (Play(Flute, 0.1, "E5 G5 A5:2 G5 D6 C6:5") * 0.7 + Play(Harp, 0.1, "C4:2 F4+C5:2 G4+B4:2 C4+E5") * 0.6
                + Play(Bell, 0.6, "- C6") * 0.4).Room(0.3)),
        new("unlock", Event, () => (Tick(1800) + Knock(620).At(0.07) * 0.7 + Play(MusicBox, 0.08, "-:2 D5 G5 A5 D6")).Room()),
        new("quest_harp", Fanfare, () => Play(Harp, 0.055, "C4 E4 G4 A4 C5 D5 E5 G5 A5 C6:2 G5+E6").Room(0.3)),
        new("upgrade", Event, () =>
            (Play(Marimba, 0.08, "C4 G4 D4 A4 E4 C5 G4 D5 A4 E5 C5 G5").Shape(t => 0.4 + t) + Whoosh(1.2, 300, 2500) * 0.4).Room()),
        new("clear_bell3", Fanfare, () => (Thud(160) * 0.6 + Play(Bell, 0.03, "G5 D6 G6") + Glitter(9, 0.5)).Room()),
        new("clear_bell1", Fanfare, () => Play(Bell, 0.15, "E6 G5 C5+C6").Room()),

        // Fishing
        new("hu", Touch, () => Whoosh(0.2, 500, 2000) + Whoosh(0.3, 2400, 900).At(0.09) * 0.35),
        new("pochan", Event, () => (Bubble(380) + Bubble(760).At(0.1) * 0.7 + Splash(0.35, 450).At(0.08) * 0.25).Room(0.1, 0.4)),
        new("hit", Fanfare, () => Splash(0.3, 300) * 0.6 + Play(Marimba, 0.07, "G5+D6 C6+G6")),
        new("neji", Stacked, Reel, LoopSeconds: ReelSeconds),
        new("gun_ak", Touch, () => Thud(210) + Noise(0.16).Sweep(2200, 500, 1.2).Struck() * 2 + Tick(2600).At(0.09) * 0.2),
        new("fish_on1", Stacked, () => Splash(0.6, 240) + Whoosh(0.3, 500, 1800) * 0.3),
        new("fish_on2", Stacked, () => Splash(0.25, 340) * 0.6 + Splash(0.55, 270).At(0.1)),
        new("fish_on3", Stacked, () => Drops(4, 0.08, 250, 450) * 0.6 + Splash(0.7, 200).At(0.05)),
        new("water01", Touch, () => Splash(0.35, 420) * 0.6 + Bubble(560).At(0.06)),
        new("water02", Touch, () => Splash(0.4, 360) * 0.6 + Drops(3, 0.22, 450, 900)),
        new("water03", Touch, () => Splash(0.3, 500) * 0.6 + Bubble(680).At(0.03) + Bubble(470).At(0.14) * 0.6),

        // Gathering and travel
        new("grass", Stacked, () => Rustle(0.2, 3000) + Rustle(0.24, 2300).At(0.13) + Tick(1200, 0.03).At(0.2)),
        new("ono", Stacked, () => (Knock(330) + Thud(150) * 0.7 + Tick(1500, 0.07) + Crackle(9, 0.16, 1700) * 0.25).Room(0.12, 0.5)),
        new("pick", Stacked, () => Clink(1760, 0.22) * 0.6 + Knock(700) * 0.6 + Crackle(8, 0.25, 1500).At(0.05) * 0.35),
        new("walks", Touch, () => Repeat(4, 0.26, i => Footstep(i % 2 == 0 ? 130 + i : 150 + i) * (1 - 0.15 * i))),
        new("paper3", Touch, () => Rustle(0.16, 2000) * 0.6 + Whoosh(0.28, 900, 2800).At(0.06) * 0.4 + Rustle(0.13, 3200).At(0.24)),

        // Making and eating
        new("make", Event, () => Repeat(4, 0.22, i => Knock(i % 2 == 0 ? 440 : 392) + Thud(170) * 0.4).Room(0.1, 0.4)),
        new("saihou", Touch, () =>
            Repeat(8, 0.085, i => Knock(i % 2 == 0 ? 880 : 660) * 0.4 + Tick(3000) * 0.4)
            + (Whoosh(0.09, 2500, 4500) * 0.5 + Clink(2640, 0.08).At(0.08) * 0.4).At(0.76)),
        new("cook", Touch, () =>
            Clink(590, 0.2) * 0.35 + (Noise(1.1).Band(4200, 0.8).LowPass(6500) * 0.3 + Crackle(70, 1.1, 3200) * 0.6).Fade(0.06, 0.7)),
        new("eat", Touch, () =>
            Repeat(3, 0.17, i => Crackle(14, 0.08, 1700 - 350 * i).Swell(0.2) + Thud(200 - 15 * i) * 0.35) + Bubble(260).At(0.56) * 0.4),
        new("build", Fanfare, () => (Repeat(2, 0.12, _ => Knock(392)) + Play(Marimba, 0.12, "-:2 C5+E5 D5+F5 E5+G5+C6") * 0.7).Room()),
        new("put_factory", Event, () => (Thud(130) + Knock(262) * 0.7 + Rustle(0.25, 900) * 0.5 + Glitter(8, 0.5).At(0.12)).Room()),
        new("tana", Event, () => Knock(350) + Knock(523).At(0.08) * 0.5 + Clink(1568, 0.15).At(0.08) * 0.15),

        // Trade
        new("buy", Event, () => Coins(7, 0.26) + Play(Kalimba, 0.09, "-:2 A5 C6") * 0.7),
        new("regi", Event, () =>
            Repeat(2, 0.06, i => Knock(600 - 120 * i)) * 0.7 + Play(Bell, 0.15, "- G6") * 0.7 + Coins(5, 0.2).At(0.2) * 0.3),
        new("nouhin", Event, () => Thud(180) + Knock(294) * 0.6 + Play(Marimba, 0.1, "- G4 D5+G5") * 0.7),
        new("kin", Event, () => Play(Bell, 0.1, "E6").Room(0.3)),

        // The chests and the temple jar, which both keep the player waiting for three seconds
        new("tim_roll", Event, () =>
            Repeat(46, 0.063, i => Drum(Pitch("G3")) * ((0.25 + i / 50.0) * (i % 2 == 0 ? 1 : 0.75))).Room(0.15, 0.5)),
        new("open_trager2", Stacked, () => Tick(2000) + Creak(0.3).At(0.03) * 0.5 + Knock(290).At(0.34) * 0.8),
        new("trager", Stacked, () => (Play(MusicBox, 0.045, "C5 G5 C6 E6 G6") + Glitter(12, 0.7).At(0.15) * 1.5).Room(0.3)),
        new("sky_bell", Event, () => (Play(Bell, 0.55, "C5+C4 G5 D5+G4 A5") + Glitter(12, 1.2).At(1.6) * 0.6).Room(0.4, 1.4)),
        new("sky", Event, () => (Play(Strings, 0.8, "C4+G4+E5+D6") + Whoosh(0.9, 900, 3500) * 0.4).Room(0.4, 1.2)),
    ];

    /// <summary>One turn of the handle: the pawl runs over the teeth, a little harder on the downstroke, above the gear's whirr.</summary>
    static Signal Reel()
    {
        // 0.8 s over 20 teeth makes 0.04 s from one click to the next.
        const double tooth = ReelSeconds / ReelTeeth;
        // Each tooth is built on its own from its number i, and Repeat sets them one tooth apart.
        return Repeat(ReelTeeth, tooth, i =>
        {
            // One full sine over the turn: 0 at tooth 0, 1 at tooth 5, -1 at tooth 15. A tooth 20
            // would be back at 0, so the end of the loop leads into its start without a jump in
            // pitch or force.
            var push = Math.Sin(Math.Tau * i / ReelTeeth);
            // The push moves the ring from 1250 up to 1300 at tooth 5 and down to 1200 at tooth
            // 15. The last argument of the tick grows slightly with each tooth, from 0.012 to
            // 0.0158.
            var pawl = Ring(1250 + 50 * push, 0.025, (1, 0.5, 1), (1.9, 0.25, 0.6)) + Tick(2200, 0.012 + i * 0.0002) * 0.6;
            // The click swings between 1.25 and 0.75 times its strength, while the whirr stays at
            // 0.25. Each piece of noise lasts a little over two teeth, 0.08 s or more, so it
            // overlaps the next and the whirr has no gaps. The shift of a quarter tooth, 0.01 s,
            // keeps the first click off the very start of the loop; the last noise starts at 0.77
            // s and so runs past 0.8 s.
            return (pawl * (1 + 0.25 * push) + Noise(2 * tooth + i * 0.0001).Band(600, 3).Swell() * 0.25).At(tooth / 4);
        });
    }
}
