namespace Mizube.Game;

public static partial class my
{
    /// <summary>The tent on screen, the player's own or another's.</summary>
    public sealed class ttento
    {
        public string master_name = "", master_pass = "";
        public int karpet, kabe;
        public List<ttento_kagu2> kagu = [];
        public List<ttento_mes> mes = [];

        /// <summary>The owner, in the form of <see cref="player_key()"/>.</summary>
        public string master_key => $"{master_name},{master_pass}";

        /// <summary>Shows copies of the given placements in place of the present ones.</summary>
        public void tento_kagu_to_kagu(List<ttento_kagu> placements)
        {
            kagu.Clear();
            foreach (var placed in placements)
                kagu.Add(new ttento_kagu2 { item = placed.item, x = placed.x, y = placed.y, height = placed.height });
        }
    }
}
