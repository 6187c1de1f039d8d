using static Mizube.Game.screens;

namespace Mizube.Harness;

// Meeting other players, the mail, the save move and the ads.
public sealed partial class HeadlessGame
{
    /// <summary>The names of the other players on the far bank.</summary>
    public List<string> Fishers => man_box_d.fishers.ConvertAll(man => man.man_name);

    /// <summary>Taps another player's head, which opens their panel.</summary>
    public HeadlessGame TapFisher(string name) =>
        this.TapWorld(man_box_d.fishers.Single(man => man.man_name == name).Node.Position + Camera.Up * 1.2f, settle: 0.6f);

    /// <summary>Taps a button that asks the server something, and lets it answer.</summary>
    public HeadlessGame TapAndWait(string target) => this.Tap(target, settle: 0).WaitForWeb().Wait(Playing.Settle);

    /// <summary>Waits for the first mail check of this run.</summary>
    public HeadlessGame WaitForMail() => this.WaitUntil(() => my.mail_time != default).WaitForWeb().Wait(0.2f).WaitForWeb();

    /// <summary>From the tapped player's panel into their tent.</summary>
    public HeadlessGame VisitTent() => TapAndWait("tento_button").WaitUntil(() => my.sel_group == "テント").Wait(Playing.Settle);

    /// <summary>Enters the own tent and leaves it again, which publishes it.</summary>
    public HeadlessGame PublishTent() => TapAndWait("button_tento").Wait(0.5f).LeaveTent();

    public HeadlessGame OpenSaveMove() => this.Tap("button_setting").Tap("transport_button").Tap("button_top_ok");

    public HeadlessGame EnterMovedSave(string name, string number) =>
        this.Tap("button_new_keitai_button").Tap("user_name").Type(name).Tap("user_id").Type(number);

    /// <summary>Chooses a television or the radio in the menu and says yes to its ad.</summary>
    public HeadlessGame StartAd(string entry) => TapEntry(entry).Tap("はい", settle: 0);

    /// <summary>Lets the ads fail from now on. Called at the title, it is in time for the first loads.</summary>
    public FaultyAds BreakAds() => (FaultyAds)(ads_d.source = new FaultyAds(ads_d.source));
}
