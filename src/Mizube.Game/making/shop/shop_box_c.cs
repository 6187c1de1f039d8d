namespace Mizube.Game;

/// <summary>The Q-coin shop: a page with the purse and two offers, which only its back button leaves.</summary>
public sealed partial class shop_box_c : Component
{
    /// <summary>Shows the page over whichever screen sent the player here.</summary>
    public void shop_on()
    {
        audio_d.play_oldSE("pop");
        Node.Active = true;
    }

    public void UpdateUI() => q_text.Text = my.num_s(my.q);

    public void button_on()
    {
        audio_d.play_oldSE("pop");
        Node.Active = false;
        if (my.kigae_mode > 0)
            kigae_box_d.list_update();
        if (my.store_mode > 0)
            store_box_d.store_mode(0);
    }

    protected override void OnEnable() => UpdateUI();
}
