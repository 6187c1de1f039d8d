namespace Mizube.Game;

public static partial class my
{
    /// <summary>A player's row in a presence or ranking answer, with the looks of the avatar.</summary>
    public sealed class trank
    {
        public string name = "";
        public int pass, score, lv;
        public string day = no_day;
        public int sao, esa, tate;
        public int hat, body, ear, face, fuku, under, hair, earing, tail, hair_color, fuku_color;
        public string map = "";
    }
}
